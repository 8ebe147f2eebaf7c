using Engine.Hosting;

namespace Game.Tests.Layout;

/// <summary>Start and end of the layout tests' games: a fresh game on a data folder of its own, and everything forgotten after.</summary>
internal static class ShapeGame
{
    public static void Begin(string name, int seed) =>
        FreshGame.Begin(Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N")), seed);

    public static void Forget()
    {
        DialogView.Forget();
        FreshGame.Forget();
        EngineApp.ResetStatics();
    }
}
