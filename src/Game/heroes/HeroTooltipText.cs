/*
 * Builds the plain-text tooltips for three hero stats. Each public method writes a heading, turns
 * the entries of the hero's breakdown into lines through the shared private helpers, and ends with
 * a total. That total is read from the hero's own stat, not added up from the lines above it.
 */
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>The tooltip texts of a hero's attack, speed and crit: each part of the stat on its line, the total last.</summary>
public static class HeroTooltipText
{
    public static string Attack(Hero hero)
    {
        var text = new StringBuilder("攻击力\n");
        foreach (var part in hero.Breakdown(PropType.Attack)) Line(text, part.source, Signed(part.value));
        text.Append("合计 ").Append(Util.ToChinaNumber(hero.attack));
        return text.ToString();
    }

    public static string Speed(Hero hero)
    {
        var text = new StringBuilder("攻速\n");
        text.Append("基础间隔 ").Append(hero.baseSpeed.ToString(CultureInfo.InvariantCulture)).Append("秒\n");
        // Parts that add nothing are left out, except the base source, which keeps its line even
        // at +0%.
        foreach (var part in hero.Breakdown(PropType.SpeedLevel))
            if (part.value != BigNum.Zero || part.source == Hero.BaseSource) Line(text, part.source, Percent((long)part.value));
        text.Append("加成 ").Append(Percent(hero.speedLevel)).Append("  间隔 ").Append(Util.FormatInterval(hero.attackInterval)).Append('秒');
        return text.ToString();
    }

    public static string Crit(Hero hero)
    {
        var parts = hero.Breakdown(PropType.Crit);
        var text = new StringBuilder("暴击\n");
        // An empty breakdown gets this explanation in place of part lines; the total still
        // follows.
        if (parts.Count == 0) text.Append("没有基础暴击,装备的暴击不生效\n");
        foreach (var part in parts) Line(text, part.source, Percent((long)part.value));
        text.Append("合计 ").Append(hero.crit.ToString(CultureInfo.InvariantCulture)).Append('%');
        return text.ToString();
    }

    private static void Line(StringBuilder text, string source, string value) => text.Append(source).Append(' ').Append(value).Append('\n');

    private static string Signed(BigNum value) => (value.Sign >= 0 ? "+" : "") + Util.ToChinaNumber(value);

    /// <summary>
    /// Only the plus is added by hand, since a negative number brings its own minus: 5 gives "+5%",
    /// 0 gives "+0%", -5 gives "-5%".
    /// </summary>
    private static string Percent(long value) => (value >= 0 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture) + "%";
}
