using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The tooltip of a bag item: its stats against what a hero wears in the same place (the same
/// kind), each difference green when the bag item is better and red when it is worse.
/// </summary>
public static class ItemCompareText
{
    public const string GreenMark = "#5CC86E", RedMark = "#E85050";

    private static readonly (PropType type, string name, bool percent)[] Stats =
    {
        (PropType.Attack, "攻击", false), (PropType.SpeedLevel, "攻速", true), (PropType.Crit, "暴击", true),
    };

    /// <summary>The item worn by <paramref name="hero"/> in the place of <paramref name="item"/>, or null.</summary>
    public static Equipment? WornInPlace(Hero? hero, Equipment item)
    {
        if (hero is null) return null;
        foreach (var worn in hero.equipments)
            if (worn.type == item.type && !ReferenceEquals(worn, item)) return worn;
        return null;
    }

    public static string Text(Equipment item, Hero? hero)
    {
        var worn = WornInPlace(hero, item);
        var text = new StringBuilder(item.name);
        text.Append(worn is null ? (hero is null ? "" : $"\n{hero.name}此处未穿戴") : $"\n对比 {hero!.name} 的 {worn.name}");
        foreach (var (type, name, percent) in Stats)
        {
            long mine = item.prop(type), theirs = worn?.prop(type) ?? 0;
            if (mine == 0 && theirs == 0) continue;
            long diff = mine - theirs;
            text.Append('\n').Append(name).Append(' ').Append(Number(mine, percent));
            if (diff != 0)
                text.Append("  <color=").Append(diff > 0 ? GreenMark : RedMark).Append('>')
                    .Append(diff > 0 ? '+' : '-').Append(Number(Magnitude(diff), percent)).Append("</color>");
        }
        return text.ToString();
    }

    // The formatter prints a negative amount in plain digits: the sign goes before the size.
    private static long Magnitude(long diff) => diff == long.MinValue ? long.MaxValue : Math.Abs(diff);

    private static string Number(long value, bool percent) =>
        percent ? value.ToString(CultureInfo.InvariantCulture) + "%" : Util.ToChinaNumber(value);
}
