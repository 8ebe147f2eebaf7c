namespace Release;

/// <summary>Where the game's icon comes from and where its Windows form is kept.</summary>
internal static class GameIcon
{
    /// <summary>The baked picture (the launch screen's dragon); the window shows the same one.</summary>
    public const string Picture = "Texture/Game/Boss/dragon.png";

    public const string IcoFile = "icon.ico";
}
