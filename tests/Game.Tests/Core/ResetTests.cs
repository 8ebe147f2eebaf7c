using System.Reflection;
using Engine.Hosting;
using Engine.Scene;

namespace Game.Tests.Core;

/// <summary>A reset brings the game back to a fresh process, and no test can swap behaviour through a public static delegate.</summary>
public sealed class ResetTests : FreshGame
{
    /// <summary>
    /// Statics a reset keeps on purpose: what the process was started with, which a restart of the
    /// game on a new save goes on with.
    /// </summary>
    private static readonly string[] KeptByReset =
    {
        // The platform object: held once by the boot of the process.
        "Game.GameBoot._platform",
        // The process's unhandled-error handlers are hooked once and stay.
        "Game.CrashLogReporter._processHooked",
        // A pool of emptied scratch tables of the stat formulas: how many it holds changes no result.
        "Game.ContributionTables.Free",
        // The count of changes to hero stats: only ever compared for a change, never read as a
        // value, and winding it back could let a hero kept across the reset read stale sums.
        "Game.Hero.s_statsVersion",
        // The same for the plots' kept level sums, which heroes' strike numbers are made from.
        "Game.BuildingEffects.s_levelsMade",
        // The game's random numbers go on across a reset, as the plain generator beside it does:
        // a seeded run is seeded once and replays through restarts.
        "Game.Util._seeded",
        // Which start the rewarded-video answers belong to: it must move on at every reset, so that
        // an answer asked for by the game before lands nowhere; only compared for equality.
        "Game.AdMainThread.s_era",
    };

    [Fact]
    public void After_a_played_game_a_reset_leaves_every_static_of_the_game_as_a_fresh_process_has_it()
    {
        var host = MainSceneHost.Start();
        var boss = host.Get<BossView>("UI/Layout/Boss");
        for (int i = 0; i < 20; i++)
        {
            boss.TapAt(default);
            host.Step();
        }
        foreach (var tab in new[] { "HeroBtn", "BagBtn", "RecruitBtn", "ShopBtn", "BuildingBtn", "MenuBtn" })
            host.Click("UI/Layout/BottomMenu/" + tab);
        host.StepSeconds(11);
        host.Pause();
        host.Resume();
        Assert.True(Global.userModel.money > 0);
        // The main scene goes, as at the end of a process (its components let go of themselves).
        host.App.Scenes.Register(9, "Empty", () => new Node("Empty"));
        host.App.Scenes.Load(9);
        host.Step(2);

        Global.Reset();

        var game = typeof(Global).Assembly;
        var now = StaticFields.Describe(game);
        var fresh = StaticFields.Fresh(game);
        foreach (string kept in KeptByReset)
        {
            Assert.True(fresh.ContainsKey(kept), kept + " is no static of the game any more");
            now.Remove(kept);
            fresh.Remove(kept);
        }
        var differences = fresh.Where(f => now.GetValueOrDefault(f.Key) != f.Value)
            .Select(f => $"{f.Key}: fresh {f.Value}, after the reset {now.GetValueOrDefault(f.Key) ?? "missing"}");
        Assert.Empty(differences);
        Assert.Equal(fresh.Keys, now.Keys);
    }

    [Fact]
    public void The_platform_is_held_in_one_private_static_of_the_boot_and_read_through_accessors_without_setters()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var types = typeof(Global).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))).ToList();
        var holders = types.SelectMany(t => t.GetFields(flags).Where(f => f.FieldType == typeof(GamePlatform)).Select(f => (t, f))).ToList();
        var (type, field) = Assert.Single(holders);
        Assert.Equal((typeof(GameBoot), true), (type, field.IsPrivate));
        var settable = types.SelectMany(t => t.GetProperties(flags))
            .Where(p => p.PropertyType == typeof(GamePlatform) && p.SetMethod is not null)
            .Select(p => p.DeclaringType!.FullName + "." + p.Name);
        Assert.Empty(settable);
    }

    [Fact]
    public void No_public_static_field_or_property_of_the_game_or_the_engine_holds_a_delegate()
    {
        var assemblies = new[] { typeof(Global).Assembly, typeof(EngineApp).Assembly, typeof(global::Engine.Raylib.Hosting.DesktopHost).Assembly };
        var found = new List<string>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            // The compiler caches method-group delegates in hidden classes of its own.
            if (type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
            const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(flags))
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) found.Add(type.FullName + "." + field.Name);
            foreach (var property in type.GetProperties(flags))
                if (typeof(Delegate).IsAssignableFrom(property.PropertyType)) found.Add(type.FullName + "." + property.Name);
        }
        Assert.Empty(found);
    }
}
