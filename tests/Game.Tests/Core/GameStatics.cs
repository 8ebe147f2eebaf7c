using Engine.Hosting;

namespace Game.Tests.Core;

/// <summary>The game's static state as a fresh process has it, for tests that run the real start-up.</summary>
public static class GameStatics
{
    /// <summary>The game clock those tests run at: a Monday noon.</summary>
    public static readonly DateTime Clock = new(2024, 5, 20, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A fresh process on the fixed clock and the given seed, its saves in <paramref name="dataDir"/>.</summary>
    public static void Fresh(string dataDir, int seed)
    {
        Global.Reset();
        Util.SetRandomSeed(seed);
        DataDirectory.Override = dataDir;
        TimeManager.WebTime = Clock;
    }

    /// <summary>Forgets the models, the engine application, the dialogs' singletons and the float-message sink.</summary>
    public static void Forget()
    {
        Global.Reset();
        DataDirectory.Override = null;
        EngineApp.ResetStatics();
        DialogView.confirmDialogIns = null;
        DialogView.itemInfoDialogIns = null;
        DialogView.heroInfoDialogIns = null;
        FloatMessages.Show = static _ => { };
    }
}
