using System.Diagnostics;

namespace Release;

/// <summary>Builds the game for one platform with <c>dotnet publish</c> and lays out its release folder.</summary>
internal sealed class Publisher(string repo, TextWriter output)
{
    private string FilesDirectory => Path.Combine(AppContext.BaseDirectory, "Files");

    /// <summary>Publishes into <paramref name="folder"/> (emptied first) and adds the player's files.</summary>
    public void Publish(Platform platform, string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        output.WriteLine($"release: publishing {platform.Rid} into {folder}");
        // A Mac gets an application bundle: the program and its libraries in Contents/MacOS, the
        // packaged files in Contents/Resources, where the program looks for them.
        string program = Path.GetDirectoryName(Path.Combine(folder, platform.Executable))!;
        Run("dotnet", "publish", Path.Combine(repo, "src", "Game.Desktop", "Game.Desktop.csproj"),
            "-c", "Release", "-r", platform.Rid, "-o", program, "--nologo", "-v", "quiet");

        // Debug symbols are embedded; nothing else in the folder is for developers.
        foreach (string pdb in Directory.GetFiles(program, "*.pdb")) File.Delete(pdb);
        File.Copy(Path.Combine(FilesDirectory, "README.txt"), Path.Combine(folder, "README.txt"), overwrite: true);
        string assets = Path.Combine(program, "assets");
        if (platform.IsMac) assets = MakeBundle(platform, folder, program);
        CopyRuntimeLicences(Path.Combine(assets, "licenses"));
        string executable = Path.Combine(folder, platform.Executable);
        if (!File.Exists(executable)) throw new InvalidOperationException($"publish made no {platform.Executable} in {folder}");
        if (!OperatingSystem.IsWindows() && !platform.Zip)
            File.SetUnixFileMode(executable, File.GetUnixFileMode(executable) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
    }

    /// <summary>Moves the assets into Contents/Resources beside the icon and writes Info.plist; returns the assets' new folder.</summary>
    private string MakeBundle(Platform platform, string folder, string program)
    {
        string contents = Path.Combine(folder, Platform.MacBundle, "Contents");
        string resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        string assets = Path.Combine(resources, "assets");
        Directory.Move(Path.Combine(program, "assets"), assets);
        File.Copy(Path.Combine(repo, "assets", GameIcon.IcnsFile), Path.Combine(resources, InfoPlist.IconName + ".icns"), overwrite: true);
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist.Text(GameVersion.Read(repo), Path.GetFileName(platform.Executable)));
        return assets;
    }

    /// <summary>The .NET runtime travels inside the executable, so its licence and notices travel with it.</summary>
    private void CopyRuntimeLicences(string licences)
    {
        // The running runtime lives in <dotnet root>/shared/Microsoft.NETCore.App/<version>/.
        string root = Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        foreach (var (source, target) in new[] { ("LICENSE.txt", "dotnet-MIT.txt"), ("ThirdPartyNotices.txt", "dotnet-ThirdPartyNotices.txt") })
        {
            string path = Path.Combine(root ?? "", source);
            if (File.Exists(path)) File.Copy(path, Path.Combine(licences, target), overwrite: true);
            else output.WriteLine($"release: warning: the .NET {source} was not found under '{root}'");
        }
    }

    private void Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed with exit code {process.ExitCode}");
    }
}
