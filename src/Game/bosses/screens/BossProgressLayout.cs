using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the fight's numbers: "Progress" with "Order" (第 N / M 个魔王), "Kills" (the current
/// boss's kill count and the time it has left) and "Reward" (what its defeat pays), and
/// "Rates" with the team's damage and gold per second. Each is its own node so a layout can
/// place it where it fits.
/// </summary>
public static class BossProgressLayout
{
    public const float LineHeight = 34;

    /// <summary>"Progress" under <paramref name="parent"/>, three lines of <paramref name="width"/> from (x, y).</summary>
    public static Node BuildProgress(Node parent, float x, float y, float width)
    {
        var node = UiKit.Group(parent, "Progress").At(x, y, width, LineHeight * 2);
        Line(node, "Order", 0, width * 0.4f, HorizontalAlign.Left, UiTheme.TextDim);
        Line(node, "Kills", width * 0.4f, width * 0.6f, HorizontalAlign.Right, UiTheme.TextDim);
        Line(node, "Reward", 0, width, HorizontalAlign.Right, UiTheme.Gold, LineHeight);
        node.AddComponent<BossProgressView>();
        return node;
    }

    /// <summary>"Rates": one line "秒伤 … 金币/秒 …".</summary>
    public static Node BuildRates(Node parent, float x, float y, float width, HorizontalAlign align = HorizontalAlign.Left)
    {
        var node = UiKit.Group(parent, "Rates").At(x, y, width, LineHeight);
        UiKit.LabelOn(node, "", UiTheme.SmallSize, UiTheme.Text, align).Outlined(1.5f);
        node.AddComponent<TeamRatesView>();
        return node;
    }

    private static void Line(Node parent, string name, float x, float width, HorizontalAlign align, Engine.Rendering.Color color,
        float y = 0)
    {
        var label = UiKit.Label(parent, name, "", UiTheme.SmallSize, color, align);
        label.Node.At(x, y, width, LineHeight);
        label.Outlined(1.5f);
    }
}
