using System.Globalization;

namespace Game;

// The two buttons that dress by the item dialog's measure: the hero shown, or the whole roster.
// The moves are made by the bag model; the screens hear of each as if the player had made it.
public partial class HeroEquipView
{
    public const string BestDone = "换上了{0}件更好的装备";
    public const string NothingBetter = "包裹里没有更好的装备";

    /// <summary>Puts the bag's best items on the hero shown.</summary>
    public void EquipBestShown()
    {
        if (Wearer is not { } h) return;
        if (!ReferenceEquals(h, m_hero)) ShowHero(h);
        Announce(BagModel.EquipBest(h));
    }

    /// <summary>Puts the bag's best items on every hero.</summary>
    public void EquipBestAll() => Announce(BagModel.EquipBestAll());

    private void Announce(List<EquipMove> moves)
    {
        foreach (var move in moves)
        {
            if (move.TakenOff is { } off) Dispatcher.Instance.SendNotification(NoticeType.UnEquipItem, off);
            Dispatcher.Instance.SendNotification(NoticeType.EquipItem, move.Worn);
        }
        Redraw();
        Util.ShowFloatMsg(moves.Count == 0 ? NothingBetter : string.Format(CultureInfo.InvariantCulture, BestDone, moves.Count));
    }
}
