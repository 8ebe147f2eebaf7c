using System.Reflection;
using Engine.Hosting;
using Engine.Scene;

namespace Game.Tests.Core;

/// <summary>A reset brings the game back to a fresh process, and no test can swap behaviour through a public static delegate.</summary>
public sealed class ResetTests : FreshGame
{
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

        // What the process was started with, and counts only compared for a change, go on; each says why beside it.
        Assert.Empty(GameStatics.DifferencesFromFresh());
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
