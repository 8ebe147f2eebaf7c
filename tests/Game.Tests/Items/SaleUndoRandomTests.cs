using Engine.Hosting;

namespace Game.Tests.Items;

/// <summary>
/// Selling and taking back, in any order among fights and other actions, never gains anything:
/// a game played with undos ends exactly where the same game without the undone sales ends.
/// The fight draws from the game's generator in the same order in both, so it earns the same.
/// </summary>
public sealed class SaleUndoRandomTests : IDisposable
{
    private enum Act { SellOne, SellAll, SellBelow, Undo, Fight, LevelUp, Lock, Enhance, Wait }

    private static readonly Act[] Script =
    {
        Act.SellOne, Act.SellOne, Act.SellAll, Act.SellBelow, Act.Undo, Act.Undo, Act.Undo, Act.Undo,
        Act.Fight, Act.Fight, Act.LevelUp, Act.Lock, Act.Enhance, Act.Wait,
    };

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "undo-random-tests", Guid.NewGuid().ToString("N"));
    private FixedTimeSource _clock = null!;

    public SaleUndoRandomTests() => Log.ToConsole = false;

    public void Dispose()
    {
        Global.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Sales_undone_leave_the_game_where_not_selling_would_have(int seed)
    {
        var random = new Random(seed);
        var played = new List<(Act act, int arg)>();
        var undone = new HashSet<int>();
        var pairs = new List<(int sale, int undo)>();
        int lastSale = -1;
        int undos = 0;

        BuildWorld("with-undo", seed);
        for (int step = 0; step < 600; step++)
        {
            // Undos are drawn as often as sales, so many of them meet a sale still open.
            var act = Script[random.Next(Script.Length)];
            int arg = random.Next(1000);
            played.Add((act, arg));
            if (act == Act.Undo)
            {
                if (SaleUndo.Undo() == SaleUndoOutcome.Undone)
                {
                    undone.Add(lastSale);
                    pairs.Add((lastSale, played.Count - 1));
                    undos++;
                }
                continue;
            }
            var kept = SaleUndo.Last;
            Do(act, arg);
            // A sale that sold something is the one an undo would take back (a refused one keeps the last).
            if (SaleUndo.Last is not null && !ReferenceEquals(kept, SaleUndo.Last)) lastSale = played.Count - 1;
        }
        var withUndo = Snapshot();

        // The player who never sold: what happened between an undone sale and its undo lapsed
        // nothing, so it did nothing but fight and wait (a refused level-up, a failed enhancement);
        // without the sale the bag would be a different one there, so only the fight and the wait are kept.
        BuildWorld("without-undo", seed);
        for (int i = 0; i < played.Count; i++)
        {
            if (played[i].act == Act.Undo || undone.Contains(i)) continue;
            if (played[i].act is not (Act.Fight or Act.Wait) && pairs.Any(p => p.sale < i && i < p.undo)) continue;
            Do(played[i].act, played[i].arg);
        }
        var without = Snapshot();

        Assert.True(undos > 3, "the script took back a few sales");
        Assert.Equal(without, withUndo);
    }

    private void BuildWorld(string name, int seed)
    {
        string dir = Path.Combine(_dir, name);
        Directory.CreateDirectory(dir);
        // A game without screens: no engine application left over from an earlier test may take the fight's messages.
        EngineApp.ResetStatics();
        _clock = FreshGame.Begin(dir, seed);
        Global.db = new SqliteService("data.db");
        Global.userModel = new UserModel { heroUniqID = 2, money = 40, diamond = 30 };
        Global.heroModel = new HeroModel();
        Global.bagModel = new BagModel();
        Global.bagModel.RegisterNotifications();
        Global.statsModel = new StatsModel();
        var hero = new Hero("自己") { id = 1, headImgID = 99 };
        hero.baseProp[PropType.Attack] = 2500;
        hero.baseProp[PropType.Crit] = 20;
        HeroModel.heroList.Add(hero);
        Global.bossModel = new BossModel { processBossID = 1, chooseBossID = -1 };
        Global.bossModel.curBossInfo = BossModel.CloneBoss(1);
        for (int id = 1; id <= 6; id++)
        {
            var item = Global.db.GetEquipment(id);
            item.InitProps();
            item.enhanceLevel = id % 3;
            BagModel.AddItem(item);
        }
    }

    private void Do(Act act, int arg)
    {
        var bag = BagModel.equipmentList;
        var hero = HeroModel.heroList[0];
        switch (act)
        {
            case Act.SellOne:
                if (bag.Count > 0) BagModel.Sell(bag[arg % bag.Count], out _);
                break;
            case Act.SellAll:
                BagModel.SellAll();
                break;
            case Act.SellBelow:
                int level = 1 + arg % 30;
                BagModel.SellWhere(e => e.level < level);
                break;
            case Act.Fight:
                var combat = new Combat();
                for (int i = 0; i < 20; i++) combat.Step(0.25f);
                for (int i = 0; i < arg % 4; i++) combat.Tap();
                break;
            case Act.LevelUp:
                HeroModel.UpgradeHero(hero, 1 + arg % 3);
                break;
            case Act.Lock:
                if (bag.Count == 0) break;
                var locked = bag[arg % bag.Count];
                BagModel.ToggleLock(locked);
                Dispatcher.Instance.SendNotification(NoticeType.LockItem, locked);
                break;
            case Act.Enhance:
                if (bag.Count == 0) break;
                var enhanced = bag[arg % bag.Count];
                if (BagModel.Enhance(enhanced) == BagEnhanceOutcome.Enhanced)
                    Dispatcher.Instance.SendNotification(NoticeType.EnhanceItem, enhanced);
                break;
            case Act.Wait:
                _clock.SteadySeconds += arg % 13;
                break;
        }
    }

    private static string Snapshot()
    {
        var user = Global.userModel;
        var hero = HeroModel.heroList[0];
        var boss = Global.bossModel.curBossInfo!;
        string items = string.Join(",", BagModel.equipmentList.Select(e => $"{e.id}/{e.level}/{e.enhanceLevel}/{(e.isLock ? "L" : "")}"));
        return $"gold {user.money} diamonds {user.diamond} today {user.todaySellItemDiamond} hero {hero.level} " +
               $"boss {boss.id}:{boss.hp} bag [{items}]";
    }
}
