using System.Globalization;
using System.Text;

namespace Game;

/// <summary>The tooltip of a boss in the boss selection: what it can drop and how likely each is.</summary>
public static class BossDropText
{
    public static string Text(Boss boss)
    {
        var text = new StringBuilder(boss.name).Append(" 掉落");
        var drops = BossModel.DropsOf(boss);
        if (drops is null || drops.Count == 0) return text.Append("\n无").ToString();
        foreach (var drop in drops)
        {
            string name = Global.db?.FindEquipment(drop.itemID)?.name ?? drop.itemID.ToString(CultureInfo.InvariantCulture);
            text.Append('\n').Append(name).Append(' ').Append(drop.Probability.ToString(CultureInfo.InvariantCulture)).Append('%');
        }
        return text.ToString();
    }
}
