namespace Game;

public partial class GameSession
{
    partial void ApplyNotchLayout() => Util.OpenLiuHaiPing();
}
