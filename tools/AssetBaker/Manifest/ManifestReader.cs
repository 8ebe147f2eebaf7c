/*
 * Turns manifest lines into rows, or into one exception that carries the complete list of
 * problems. Load reads the file and hands its lines to Parse, which checks the header, then the
 * cells of each row, with TargetProblem judging the target path. Problems are collected as
 * "source:line: text" while reading goes on, so rows are returned only when the list stayed empty.
 */
using System.Globalization;

namespace AssetBaker.Manifest;

/// <summary>Reads manifest.csv: a header line, then "target,icon,size" rows; blank lines and '#' comments are skipped.</summary>
public static class ManifestReader
{
    public const string Header = "target,icon,size";
    public const int MaxSize = 1024;

    public static IReadOnlyList<ManifestRow> Load(string path) => Parse(File.ReadAllLines(path), path);

    public static IReadOnlyList<ManifestRow> Parse(IReadOnlyList<string> lines, string source)
    {
        var rows = new List<ManifestRow>();
        var errors = new List<string>();
        var seen = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var headerSeen = false;

        for (var i = 0; i < lines.Count; i++)
        {
            // Counted from 1 and including skipped lines, so that messages match what an editor
            // shows.
            var lineNo = i + 1;
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (!headerSeen)
            {
                if (!string.Equals(line, Header, StringComparison.OrdinalIgnoreCase))
                    errors.Add($"{source}:{lineNo}: expected header '{Header}', got '{line}'.");
                // Set even after a wrong header, so that line is neither read as a row nor
                // reported again as a missing header.
                headerSeen = true;
                continue;
            }

            // A plain split without quoting: a comma inside a name gives a fourth cell and the row
            // is refused.
            var cells = line.Split(',');
            if (cells.Length != 3)
            {
                errors.Add($"{source}:{lineNo}: expected 3 columns, got {cells.Length}.");
                continue;
            }

            var target = cells[0].Trim();
            var icon = cells[1].Trim();
            var sizeText = cells[2].Trim();

            // The checks from here on don't skip the row, so one line can report a bad target,
            // icon and size together.
            if (TargetProblem(target) is { } problem)
                errors.Add($"{source}:{lineNo}: target '{target}' {problem}.");
            if (icon.Length == 0)
                errors.Add($"{source}:{lineNo}: icon name is empty.");
            // NumberStyles.None admits digits only, so "+64", "1,024" and an empty cell fail here,
            // as do 0, 1025 and numbers too big for an int.
            if (!int.TryParse(sizeText, NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size < 1 || size > MaxSize)
                errors.Add($"{source}:{lineNo}: size '{sizeText}' is not a whole number from 1 to {MaxSize}.");

            // Two rows writing one file would make the result depend on row order; and case-only
            // differences collide on Windows and macOS file systems.
            if (seen.TryGetValue(target, out var firstLine))
                errors.Add($"{source}:{lineNo}: target '{target}' is already baked on line {firstLine}.");
            else
                seen[target] = lineNo;

            // Added even if a check above failed; the throw at the end keeps such rows from
            // reaching the caller.
            rows.Add(new ManifestRow(lineNo, target, icon, size));
        }

        if (!headerSeen)
            errors.Add($"{source}: no header line '{Header}'.");
        if (errors.Count > 0)
            throw new ManifestException(errors);
        return rows;
    }

    // Targets are resource paths as the game asks for them; anything that could climb out of assets/
    // or name the file twice (with an extension) is refused rather than guessed at.
    private static string? TargetProblem(string target)
    {
        // Null means the target is acceptable; otherwise the first problem found completes the
        // caller's sentence.
        if (target.Length == 0)
            return "is empty";
        if (target.Contains('\\'))
            return "must use '/' between folders";
        if (target.StartsWith('/') || Path.IsPathRooted(target))
            return "must be relative to assets/";
        if (target.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "must not carry the .png extension";
        foreach (var segment in target.Split('/'))
        {
            // Splitting "a//b" or "a/" leaves an empty segment, so doubled and trailing slashes
            // are refused here too.
            if (segment.Length == 0 || segment == "." || segment == "..")
                return "has an empty, '.' or '..' folder";
            // GetInvalidFileNameChars depends on the platform and is very short on Unix; the
            // explicit list makes a manifest refused on Windows fail there as well.
            if (segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || segment.IndexOfAny(['"', '*', ':', '<', '>', '?', '|']) >= 0)
                return "has characters not allowed in file names";
        }
        return null;
    }
}
