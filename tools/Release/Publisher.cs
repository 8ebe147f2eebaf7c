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
        Run("dotnet", "publish", Path.Combine(repo, "src", "Game.Desktop", "Game.Desktop.csproj"),
            "-c", "Release", "-r", platform.Rid, "-o", folder, "--nologo", "-v", "quiet");

        // Debug symbols are embedded; nothing else in the folder is for developers.
        foreach (string pdb in Directory.GetFiles(folder, "*.pdb")) File.Delete(pdb);
        File.Copy(Path.Combine(FilesDirectory, "README.txt"), Path.Combine(folder, "README.txt"), overwrite: true);
        CopyRuntimeLicences(Path.Combine(folder, "assets", "licenses"));
        if (platform.IsLinux)
            File.Copy(Path.Combine(FilesDirectory, "IdleHeroes.desktop"), Path.Combine(folder, "IdleHeroes.desktop"), overwrite: true);
        string executable = Path.Combine(folder, platform.Executable);
        if (!File.Exists(executable)) throw new InvalidOperationException($"publish made no {platform.Executable} in {folder}");
        if (!OperatingSystem.IsWindows() && !platform.Zip)
            File.SetUnixFileMode(executable, File.GetUnixFileMode(executable) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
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
