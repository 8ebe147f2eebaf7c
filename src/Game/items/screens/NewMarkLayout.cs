using Engine.Scene;

namespace Game;

/// <summary>The "新" mark in the top-right corner of an item view in the bag, for an item not opened yet.</summary>
public static class NewMarkLayout
{
    public const string NodeName = "NewMark";

    public static Node Build(Node itemView)
    {
        var mark = UiKit.Panel(itemView, NodeName, UiTheme.Red, 10);
        // The line of the badge size needs 28 pixels: a shorter mark clips its character.
        mark.Transform.PlaceAt(1, 0, 40, 30, -4, 4);
        UiKit.Label(mark, "Text", "新", UiTheme.BadgeSize, UiTheme.Text);
        return mark;
    }
}
