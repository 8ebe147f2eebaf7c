using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// "第 N / M 个魔王", how often the current boss has fallen and when it will at the team's pace,
/// and the range its defeat pays. Looked at twice a second; a text is rebuilt only when its
/// numbers changed.
/// </summary>
public sealed class BossProgressView : Component
{
    public const string OrderFormat = "第 {0} / {1} 个魔王";
    public const string TowerOrderFormat = "无尽之塔 第 {0} 层 · 最高 {1} 层";
    public const string KillsFormat = "击杀 {0} 次  预计 {1}";
    public const string RewardFormat = "击杀奖励 {0}~{1}金币";
    public const float RefreshSeconds = 0.5f;

    private Label _order = null!, _kills = null!, _reward = null!;
    private float _since = RefreshSeconds;
    private int _bossCount = -1;
    private (int id, int count, int floor, int record) _shownOrder = (-1, -1, -1, -1);
    // The format's text around its two numbers, so the line is written without a string each look.
    private static readonly string[] KillsParts = KillsFormat.Split(["{0}", "{1}"], StringSplitOptions.None);
    private BigNum _shownMaxHP = -1;
    private bool _shownScientific;

    protected override void Awake()
    {
        _order = Node.Get<Label>("Order");
        _kills = Node.Get<Label>("Kills");
        _reward = Node.Get<Label>("Reward");
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        _since += Time.DeltaTime;
        if (_since >= RefreshSeconds) Refresh();
    }

    public void Refresh()
    {
        _since = 0;
        var boss = Global.bossModel?.curBossInfo;
        if (boss is null) return;
        if (_bossCount < 0 && Global.db is { } db) _bossCount = db.getCount<Boss>();
        int record = boss.InTower ? Global.bossModel!.towerRecord : 0;
        if (_shownOrder != (boss.id, _bossCount, boss.floor, record))
        {
            _shownOrder = (boss.id, _bossCount, boss.floor, record);
            _order.Text = boss.InTower
                ? string.Format(CultureInfo.InvariantCulture, TowerOrderFormat, boss.floor, Math.Max(record, boss.floor))
                : string.Format(CultureInfo.InvariantCulture, OrderFormat, boss.id, Math.Max(_bossCount, boss.id));
        }

        // The notation chosen in the settings shows at the next look, not at the next boss.
        bool notationChanged = _shownScientific != Util.scientificNotation;
        _shownScientific = Util.scientificNotation;
        long kills = Global.statsModel?.KillsOf(boss.id) ?? 0;
        double secondsToBeat = TeamRates.Of(HeroModel.heroList, boss).secondsToBeat;
        Span<char> buffer = stackalloc char[64];
        var text = new TextBuffer(buffer);
        text.Append(KillsParts[0]);
        // Past 9999 the scientific notation has a writer of its own: that rare line takes the string.
        if (Util.scientificNotation && kills > 9999) text.Append(Util.ToChinaNumber(kills));
        else text.AppendChinaNumber(kills);
        text.Append(KillsParts[1]);
        StatsText.WriteClock(ref text, secondsToBeat);
        text.Append(KillsParts[2]);
        // The label keeps the characters and skips an unchanged text itself.
        if (text.Fits) _kills.SetText(text.Text);
        else _kills.Text = string.Format(CultureInfo.InvariantCulture, KillsFormat, Util.ToChinaNumber(kills), StatsText.Clock(secondsToBeat));

        if (_shownMaxHP != boss.maxHP || notationChanged)
        {
            _shownMaxHP = boss.maxHP;
            // The kill reward is a tenth to a half of the full hit points.
            BigNum low = BigNum.TimesSingle(0.1f, boss.maxHP), high = BigNum.TimesSingle(0.5f, boss.maxHP);
            _reward.Text = string.Format(CultureInfo.InvariantCulture, RewardFormat, Util.ToChinaNumber(low), Util.ToChinaNumber(high));
        }
    }
}
