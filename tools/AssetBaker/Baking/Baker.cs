/*
 * Turns manifest rows into PNG files in two passes. The first resolves each icon name and stops
 * the run if one is missing; the second renders each icon, compares the bytes with the file on
 * disk and then counts, reports or writes. Check mode takes the same path but never writes.
 */
using AssetBaker.Icons;
using AssetBaker.Manifest;
using AssetBaker.Rendering;

namespace AssetBaker.Baking;

/// <summary>Bakes every manifest row from the icon set into assets/, or checks the committed files match.</summary>
public sealed class Baker(TextWriter log)
{
    public BakeResult Run(BakeOptions options)
    {
        var set = IconSet.Load(options.IconsJson);
        var rows = ManifestReader.Load(options.ManifestPath);
        log.WriteLine($"{set.Prefix}: {set.IconCount} icons; {rows.Count} manifest rows.");

        // Look every name up before drawing anything, so a typo never leaves half the folder re-baked.
        var problems = new List<string>();
        var resolved = new List<(ManifestRow Row, IconData Icon)>(rows.Count);
        foreach (var row in rows)
        {
            var icon = set.TryGet(row.Icon);
            if (icon is null)
            {
                problems.Add($"line {row.Line}: icon '{row.Icon}' for {row.Target} is not in the set.");
                continue;
            }
            if (icon.Hidden)
                log.WriteLine($"warning: line {row.Line}: icon '{row.Icon}' is marked hidden (deprecated) in the set.");
            resolved.Add((row, icon));
        }
        // All missing names are collected before giving up, so one run reports every typo.
        if (problems.Count > 0)
            return new BakeResult(0, 0, problems);

        var root = Path.GetFullPath(options.AssetsRoot);
        int written = 0, unchanged = 0;
        foreach (var (row, icon) in resolved)
        {
            var file = Path.Combine(root, row.RelativeFile.Replace('/', Path.DirectorySeparatorChar));
            byte[] png;
            // A failed render costs only its own row; the loop goes on, and files already written
            // stay. Other kinds of exception end the run.
            try
            {
                png = PngRenderer.Render(IconSvgBuilder.Build(icon), row.Size);
            }
            catch (Exception e) when (e is InvalidDataException or InvalidOperationException or System.Xml.XmlException)
            {
                problems.Add($"line {row.Line}: icon '{row.Icon}' did not render: {e.Message}");
                continue;
            }

            // Compares byte for byte, so an identical file is left untouched and a change in the
            // renderer's output shows up as a difference.
            var same = File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(png);
            if (same)
            {
                unchanged++;
            }
            else if (options.CheckOnly)
            {
                problems.Add($"{row.RelativeFile} is {(File.Exists(file) ? "out of date" : "missing")}.");
            }
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, png);
                written++;
            }
        }
        // In check mode with ten rows, eight matching, one old and one missing, this returns 0
        // written, 8 unchanged and two problems, so Ok is false.
        return new BakeResult(written, unchanged, problems);
    }
}
