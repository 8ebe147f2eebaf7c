using Engine.Scene;

namespace Game;

// Where the boss panel, the tab panels and the bottom menu go on each canvas. The top bar keeps its
// place in both (the notch layout moves it down by fixed offsets, and what lies under it moves
// down as far, so the bar covers neither the boss's name nor a tab's top row); dialogs centre themselves.
public static partial class MainSceneLayout
{
    /// <summary>Wide canvas: the boss panel on the left at full height, the tab panels and the tabs on the right.</summary>
    public const float WideBossWidth = 500, WideGap = 16, WideTabsHeight = 80;

    /// <summary>Tall canvas away from the heroes: the boss panel shrinks to a strip this tall.</summary>
    public const float StripHeight = 176;

    /// <summary>Places "Layout/Boss", "Layout/TabContent" and "Layout/BottomMenu" for the canvas's shape and the open tab.</summary>
    public static void ArrangeLayout(Node layout, bool landscape)
    {
        var boss = layout.Get("Boss");
        var tabs = layout.Get("TabContent");
        var menu = layout.Get("BottomMenu");
        // How far the notch layout has moved the top bar down (0 without it).
        float notch = layout.Find("Info") is { } info ? Math.Max(0, -info.Transform.OffsetTop) : 0;
        if (landscape)
        {
            const float width = 1280, height = 720;
            float top = InfoHeight + 8 + notch;
            float right = WideGap + WideBossWidth + WideGap;
            boss.At(WideGap, top, WideBossWidth, height - top - WideGap);
            BossViewLayout.Arrange(boss, BossShape.Tall);
            float menuTop = height - WideGap / 2 - WideTabsHeight;
            tabs.At(right, top, width - right - WideGap, menuTop - 8 - top);
            menu.At(right, menuTop, width - right - WideGap, WideTabsHeight);
            return;
        }
        bool heroTab = tabs.Find("Hero")?.ActiveSelf ?? true;
        if (heroTab)
        {
            boss.At(Margin, BossTop + notch, CanvasWidth - 2 * Margin, BossHeight - notch);
            BossViewLayout.Arrange(boss, BossShape.Full);
            tabs.At(Margin, TabTop, CanvasWidth - 2 * Margin, TabHeight);
        }
        else
        {
            boss.At(Margin, BossTop + notch, CanvasWidth - 2 * Margin, StripHeight);
            BossViewLayout.Arrange(boss, BossShape.Strip);
            float top = BossTop + notch + StripHeight + Margin / 2;
            tabs.At(Margin, top, CanvasWidth - 2 * Margin, CanvasHeight - BottomMenuHeight - 10 - top);
        }
        menu.At(0, CanvasHeight - BottomMenuHeight, CanvasWidth, BottomMenuHeight);
    }
}
