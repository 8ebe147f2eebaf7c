using Engine.Scene;

namespace Game;

/// <summary>
/// Builds the compact row above the hero list: "Bulk" with one button per amount ("One", "Ten",
/// "Hundred", "Max"), the sort ("Sort", a click takes the next order), the name search ("Search")
/// and "UpgradeAll" (全部升级) at the right.
/// </summary>
public static class BulkSelectorLayout
{
    public const string NodeName = "Bulk";
    public const string UpgradeAllCaption = "全部升级";
    public const string SearchPlaceholder = "搜索名字";
    public const string SortFormat = "{0}排序";
    public const float RowHeight = 52, ChoiceWidth = 66, Gap = 6, SortWidth = 120, UpgradeAllWidth = 130;

    /// <summary>The row across the top of <paramref name="parent"/>, <see cref="RowHeight"/> tall.</summary>
    public static Node Build(Node parent)
    {
        var row = UiKit.Group(parent, NodeName);
        row.Transform.SetAnchors(0, 0, 1, 0).SetOffsets(0, 0, 0, -RowHeight);
        float x = 0;
        foreach (var amount in HeroBulk.Choices)
        {
            var button = UiKit.Button(row, amount.ToString(), HeroBulk.Caption(amount), ButtonStyle.Secondary, UiTheme.CaptionSize);
            button.Node.At(x, 0, ChoiceWidth, RowHeight);
            x += ChoiceWidth + Gap;
        }
        var sort = UiKit.Button(row, "Sort", string.Format(System.Globalization.CultureInfo.InvariantCulture, SortFormat, HeroListOrder.Caption(HeroSort.Arrival)), ButtonStyle.Secondary, UiTheme.CaptionSize);
        sort.Node.At(x + 2, 0, SortWidth, RowHeight);
        x += 2 + SortWidth + Gap;
        var search = UiKit.Field(row, "Search", 0, 0, 10, RowHeight, SearchPlaceholder);
        search.CharacterLimit = 16;
        search.Node.Across(x, 0, UpgradeAllWidth + Gap, RowHeight);
        var all = UiKit.Button(row, "UpgradeAll", UpgradeAllCaption, ButtonStyle.Primary, UiTheme.CaptionSize);
        all.Node.Transform.PlaceAt(1, 0.5f, UpgradeAllWidth, RowHeight);
        row.AddComponent<BulkSelector>();
        return row;
    }
}
