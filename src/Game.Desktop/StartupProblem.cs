namespace Game.Desktop;

/// <summary>
/// Something the machine lacks for the game to start, told to the player in one line (Chinese,
/// then English, so the line still helps whoever reads it) with an exit code of its own.
/// </summary>
internal sealed record StartupProblem(int ExitCode, string Chinese, string English)
{
    public const int NoDisplayCode = 3;
    public const int NoOpenGlCode = 4;
    public const int DataFolderCode = 5;
    public const int MissingAssetsCode = 6;

    public string Line => $"放置勇者传无法启动: {Chinese} / The game cannot start: {English}";

    public static StartupProblem NoDisplay() => new(NoDisplayCode,
        "找不到显示器 (请在图形桌面中启动, 或设置 DISPLAY)。",
        "no display found (start it from a graphical desktop, or set DISPLAY).");

    public static StartupProblem NoOpenGl() => new(NoOpenGlCode,
        "显卡驱动不支持 OpenGL 3.3, 请更新显卡驱动。",
        "the graphics driver does not offer OpenGL 3.3; please update the graphics driver.");

    public static StartupProblem DataFolder(string path) => new(DataFolderCode,
        $"无法写入存档文件夹 {path}。",
        $"cannot write to the data folder {path}.");

    /// <summary>The executable was started without its files (copied out alone, or run from inside the archive).</summary>
    public static StartupProblem MissingAssets(string folder) => new(MissingAssetsCode,
        $"找不到游戏文件, 查找的文件夹是 {folder} (请先把整个压缩包解压, 再启动解压后文件夹里的程序)。",
        $"the game's files are missing; looked in {folder} (unpack the whole archive first, then start the program in the unpacked folder).");

    /// <summary>An error nobody handled ended the game; the log beside the save says more.</summary>
    public static StartupProblem Crash(string logFolder) => new(1,
        $"发生错误, 详情见 {logFolder} 中的 game.log。",
        $"an error ended it; game.log in {logFolder} says more.");
}
