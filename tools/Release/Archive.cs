using System.Formats.Tar;
using System.IO.Compression;

namespace Release;

/// <summary>Packs a release folder into its archive, the folder itself at the archive's top.</summary>
internal static class Archive
{
    public static void Pack(string folder, string archive, bool zip)
    {
        if (File.Exists(archive)) File.Delete(archive);
        if (zip)
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
            return;
        }
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        // On Unix the entries keep the files' modes, so the executable stays executable.
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }
}
