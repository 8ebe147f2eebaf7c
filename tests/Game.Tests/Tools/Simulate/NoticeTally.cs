namespace Game.Tests.Tools.Simulate;

/// <summary>
/// Counts, from the notices alone, what a simulation did: kills, new bosses (with the simulated
/// time each boss first came), and every change of gold and diamonds. It registers again on the
/// fresh bus of every start of the game.
/// </summary>
internal sealed class NoticeTally
{
    private readonly Func<double> _now;

    public NoticeTally(Func<double> now) => _now = now;

    public int BossDead;
    public int BossBorn;
    public BigNum GoldIn, GoldOut;
    public long DiamondsIn, DiamondsOut;
    public readonly Dictionary<int, double> FirstBorn = new();

    public void Register()
    {
        var bus = Dispatcher.Instance;
        bus.RegisterObserver(NoticeType.BossDead, _ => BossDead++);
        bus.RegisterObserver(NoticeType.BossBorn, OnBorn);
        bus.RegisterObserver(NoticeType.MoneyChange, OnMoney);
        bus.RegisterObserver(NoticeType.DiamondChange, OnDiamonds);
    }

    private void OnBorn(Notification n)
    {
        BossBorn++;
        var boss = (Boss)n.Msg!;
        FirstBorn.TryAdd(boss.id, _now());
    }

    private void OnMoney(Notification n)
    {
        BigNum num = ((MoneyChange)n.Msg!).num;
        if (num.Sign >= 0) GoldIn += num;
        else GoldOut -= num;
    }

    private void OnDiamonds(Notification n)
    {
        long num = (long)n.Msg!;
        if (num >= 0) DiamondsIn += num;
        else DiamondsOut -= num;
    }
}
