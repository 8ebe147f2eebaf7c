namespace Game.Bench.Window;

/// <summary>
/// A grown game written as a save: a roster of heroes wearing shipped weapons and a bag filled
/// with shipped items, every item rolled as a drop would roll it, so the screens draw real pictures.
/// </summary>
internal static class BenchSave
{
    /// <summary>Writes the save into <paramref name="dataDir"/> and returns the save file.</summary>
    public static string Write(string dataDir, int heroes, int items)
    {
        Engine.Hosting.Log.ToConsole = false;
        Global.Reset();
        GameBoot.StartWithoutFiles(GamePlatform.ForDirectory(dataDir, localTime: true));
        TimeManager.SyncWebTime();
        if (!new GameSession(new SilentShell()).Startup()) throw new InvalidOperationException("the game did not start");
        Global.userModel.isFirstPlay = false;

        Util.SetRandomSeed(20);
        var catalogue = Global.db.FindAll<Equipment>();
        var weapons = catalogue.FindAll(static e => e.type == EquipmentType.Weapon);
        while (HeroModel.heroList.Count < heroes)
        {
            var hero = new Hero { headImgID = Util.RandomInt(1, 38) };
            hero.upgrede(Util.RandomInt(1, 150));
            hero.baseProp[PropType.BaseSpeed] = Util.RandomInt(2, 5);
            hero.baseProp[PropType.Crit] = Util.RandomInt(0, 20);
            for (int i = 0; i < 2; i++) hero.equipments.Add(Roll(weapons, hero.id));
            HeroModel.heroList.Add(hero);
        }
        while (BagModel.equipmentList.Count < items) BagModel.equipmentList.Add(Roll(catalogue, 0));
        Global.userModel.money = 123_456_789_000;
        if (!Util.writeSave()) throw new IOException("the save was not written");
        string file = Path.Combine(dataDir, Define.SaveFileName);
        Global.Reset();
        return file;
    }

    private static Equipment Roll(List<Equipment> catalogue, int wornBy)
    {
        var item = (Equipment)catalogue[Util.RandomInt(0, catalogue.Count)].Clone();
        item.InitProps();
        item.enhanceLevel = Util.RandomInt(0, 6);
        item.equipToHero = wornBy;
        return item;
    }

    private sealed class SilentShell : IGameShell
    {
        public void ShowNoticeBoard()
        {
        }

        public void ShowLoadProblem(string message)
        {
        }

        public void ShowErrorAndQuit(string message) => throw new InvalidOperationException(message);
    }
}
