using System.Globalization;
using Engine.Widgets;

namespace Game;

// The item against what the chosen wearer has on where it would go: the worth of the fight
// (damage a second, the measure the best items are put on by) in the line over the properties,
// and each property's difference beside it, green when the item is better and red when worse.
public partial class ItemInfoDialog
{
    /// <summary>"对比 {0} 的 {1}": the worn item the shown one would replace.</summary>
    public const string CompareFormat = "对比 {0} 的 {1}";

    /// <summary>"{0} 空位": the wearer has a free slot for it.</summary>
    public const string CompareFreeFormat = "{0} 空位";

    /// <summary>What the damage a second is called in the compare.</summary>
    public const string WorthCaption = "  秒伤 ";

    private Equipment? _compared;

    private void ShowCompare(Equipment item, Hero? hero)
    {
        var label = Node.Find<Label>("Panel/Compare");
        _compared = null;
        if (hero is not null)
        {
            EquipWorth.PlaceFor(hero, item, out _compared, out double worth);
            if (label is not null) label.Text = CompareText(hero, _compared, EquipWorth.Of(hero), worth);
        }
        label?.Node.SetActive(hero is not null);
        DrawProps(item);
    }

    /// <summary>The compare line: whom and what against, and how the damage a second changes.</summary>
    public static string CompareText(Hero hero, Equipment? replaced, double before, double after)
    {
        string against = replaced is null
            ? string.Format(CultureInfo.InvariantCulture, CompareFreeFormat, hero.name)
            : string.Format(CultureInfo.InvariantCulture, CompareFormat, hero.name, replaced.name);
        return against + WorthCaption + Delta(after - before, before);
    }

    // A change, signed and coloured: in per cent of what it was when that was anything, else in figures.
    private static string Delta(double change, double before)
    {
        string figure = before > 0
            ? (change / before * 100).ToString("+0.0;-0.0;0.0", CultureInfo.InvariantCulture) + "%"
            : (change >= 0 ? "+" : "-") + Util.ToChinaNumber((long)Math.Abs(change));
        return Coloured(change, figure);
    }

    private static string Coloured(double change, string text) => change == 0
        ? text
        : "<color=" + (change > 0 ? ItemCompareText.GreenMark : ItemCompareText.RedMark) + ">" + text + "</color>";

    /// <summary>A property's value with its difference from the compared item ("1.20万  +2000"), in the figures the dialog shows it in.</summary>
    public static string PropWithDelta(long mine, long theirs)
    {
        string value = Util.ToChinaNumber(mine);
        long diff = mine - theirs;
        if (diff == 0) return value;
        return value + "  " + Coloured(diff, (diff > 0 ? "+" : "-") + Util.ToChinaNumber(Math.Abs(diff)));
    }
}
