using Engine.Hosting;

namespace Game.Tests.Core;

/// <summary>
/// The child process of the crash test: started as "dotnet exec Game.Tests.dll" with this
/// assembly as a startup hook. It loads the save it finds, reports what it loaded, then saves
/// in a tight loop, printing each state after its save returned, until it is killed.
/// </summary>
internal static class SaveCrashChild
{
    public const string DirectoryVariable = "CORE_SAVE_CRASH_DIR";
    public const string AssetsVariable = "CORE_SAVE_CRASH_ASSETS";

    private sealed class QuietShell : IGameShell
    {
        public string? Problem;

        public void ShowNoticeBoard()
        {
        }

        public void ShowLoadProblem(string message) => Problem = message;

        public void ShowErrorAndQuit(string message) => Problem = message;
    }

    public static void Run(string directory, string assets)
    {
        Log.ToConsole = false;
        FreshGame.Install(FreshGame.Platform(directory, new DeviceTimeSource()) with { AssetsPath = assets });
        TimeManager.SyncWebTime();
        var shell = new QuietShell();
        var session = new GameSession(shell);
        bool started = session.Startup();

        BigNum loaded = Global.userModel?.money ?? -1;
        bool consistent = started && IsConsistent(loaded);
        var output = Console.Out;
        output.WriteLine($"loaded {loaded} {(consistent ? "ok" : "bad")} {(shell.Problem is null ? "clean" : "problem")}");
        output.Flush();

        for (long state = (long)BigNum.Max(loaded, 0) + 1; ; state++)
        {
            SetState(state);
            Util.writeSave();
            output.WriteLine(state);
            output.Flush();
        }
    }

    /// <summary>Every saved value is derived from one counter, so a torn save cannot pass for a whole one.</summary>
    public static void SetState(long state)
    {
        Global.userModel.money = state;
        Global.userModel.diamond = state;
        HeroModel.heroList[0].level = (int)state;
        BagModel.equipmentList.Clear();
        for (int i = 0; i < state % 40; i++)
            BagModel.equipmentList.Add(new Equipment { id = ItemId(state), level = i, name = "装备", imgName = "x", type = EquipmentType.Weapon });
    }

    public static bool IsConsistent(BigNum money) => IsConsistent((long)money);

    public static bool IsConsistent(long state)
    {
        if (state == 0) return Global.userModel.diamond == 0 && BagModel.equipmentList.Count == 0;
        return Global.userModel.diamond == state
            && HeroModel.heroList.Count == 1 && HeroModel.heroList[0].level == (int)state
            && BagModel.equipmentList.Count == state % 40
            && BagModel.equipmentList.TrueForAll(e => e.id == ItemId(state));
    }

    // A catalogue item (a load removes items the catalogue does not know), still told apart by state.
    private static int ItemId(long state) => (int)(state % 200) + 1;
}
