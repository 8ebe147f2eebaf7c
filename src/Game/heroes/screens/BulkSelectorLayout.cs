using Engine.Scene;

namespace Game;

/// <summary>
/// Builds the bulk-levelling row above the hero list: "Bulk" with one button per amount
/// ("One", "Ten", "Hundred", "Max") and "UpgradeAll" (全部升级) at the right.
/// </summary>
public static class BulkSelectorLayout
{
    public const string NodeName = "Bulk";
    public const string UpgradeAllCaption = "全部升级";
    public const float RowHeight = UiTheme.ButtonHeight, ChoiceWidth = 100, Gap = 10, UpgradeAllWidth = 180;

    /// <summary>The row across the top of <paramref name="parent"/>, <see cref="RowHeight"/> tall.</summary>
    public static Node Build(Node parent)
    {
        var row = UiKit.Group(parent, NodeName);
        row.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(0, 0, 0, -RowHeight);
        float x = 0;
        foreach (var amount in HeroBulk.Choices)
        {
            var button = UiKit.Button(row, amount.ToString(), HeroBulk.Caption(amount), ButtonStyle.Secondary);
            button.Node.At(x, 0, ChoiceWidth, RowHeight);
            x += ChoiceWidth + Gap;
        }
        var all = UiKit.Button(row, "UpgradeAll", UpgradeAllCaption, ButtonStyle.Primary);
        all.Node.Transform.PlaceAt(1, 0.5f, UpgradeAllWidth, RowHeight);
        row.AddComponent<BulkSelector>();
        return row;
    }
}
