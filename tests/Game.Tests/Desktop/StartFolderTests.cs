/*
 * Tests where the program looks for its assets. StartupChecks.Assets takes the program's folder
 * and returns null when the files are found, otherwise a problem with an exit code and a text in
 * two languages. The first two tests call it directly on an empty folder, the test output and a
 * made-up Mac bundle; the last starts the real program from elsewhere and judges its screenshot.
 */
using System.Diagnostics;
using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>
/// The executable finds its files beside itself (or in a Mac bundle's Resources), whatever folder it
/// was started from; without them it names the folder it looked in and ends with its own code.
/// </summary>
public sealed class StartFolderTests : IDisposable
{
    /// <summary>
    /// The spaces in the name go into every path built on it, the child's arguments included.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"start folder {Guid.NewGuid():N}");

    public StartFolderTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Without_its_files_the_program_names_the_folder_it_looked_in_in_both_languages()
    {
        var problem = StartupChecks.Assets(_dir);

        Assert.NotNull(problem);
        Assert.Equal(StartupProblem.MissingAssetsCode, problem.ExitCode);
        string looked = Path.Combine(_dir, "assets");
        Assert.Contains(looked, problem.Chinese);
        Assert.Contains(looked, problem.English);
        // Line has to carry both languages at once, unlike the two properties checked above.
        Assert.Contains("找不到游戏文件", problem.Line);
        Assert.Contains("files are missing", problem.Line);
    }

    [Fact]
    public void The_assets_beside_the_program_or_in_its_bundles_resources_are_found()
    {
        Assert.Null(StartupChecks.Assets(AppContext.BaseDirectory));

        // In a bundle the program sits in Contents/MacOS and its assets in the neighbouring
        // Contents/Resources. Nothing is put beside the program, and the one file charset.txt is
        // enough for the check to pass.
        string contents = Path.Combine(_dir, "IdleHeroes.app", "Contents");
        Directory.CreateDirectory(Path.Combine(contents, "MacOS"));
        Directory.CreateDirectory(Path.Combine(contents, "Resources", "assets", "Fonts"));
        File.WriteAllText(Path.Combine(contents, "Resources", "assets", "Fonts", "charset.txt"), "勇者");
        Assert.Null(StartupChecks.Assets(Path.Combine(contents, "MacOS")));
        Assert.Equal(Path.Combine(contents, "Resources", "assets"), global::Engine.Hosting.AssetsFolder.Find(Path.Combine(contents, "MacOS")));
    }

    [WindowFact]
    public void Started_from_another_folder_the_game_draws_its_first_screen()
    {
        string shot = Path.Combine(_dir, "shot.png");
        // The working folder holds no assets, so a path taken relative to it would find nothing;
        // the program itself is named by its absolute path.
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = _dir, RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        info.Environment[PlayerNotice.QuietVariable] = "1";
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "IdleHeroes.dll"));
        foreach (string arg in new[] { "--local-time", "--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--frames", "5" })
            info.ArgumentList.Add(arg);
        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEndAsync();
        // Returns only when the child closes its error stream, so the 60 seconds below start after
        // that.
        string errors = child.StandardError.ReadToEnd();
        Assert.True(child.WaitForExit(60_000), "the program ended");

        Assert.True(child.ExitCode == 0, $"exit {child.ExitCode}: {output.Result}{errors}");
        var picture = MainSceneShot.Picture.Read(shot);
        // The data folder is new and holds no save, so the game opens with the naming dialog,
        // whose panel covers the centre pixel compared here.
        Assert.True(picture.IsNear(picture.Size.Width / 2, picture.Size.Height / 2, UiTheme.Panel), "the naming dialog drawn with the game's own files");
    }
}
