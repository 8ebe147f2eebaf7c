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
    private (int kills, string clock) _shownKills = (-1, "");
    private BigNum _shownMaxHP = -1;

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

        int kills = Global.statsModel?.KillsOf(boss.id) ?? 0;
        string clock = StatsText.Clock(TeamRates.Of(HeroModel.heroList, boss).secondsToBeat);
        if (_shownKills.kills != kills || _shownKills.clock != clock)
        {
            _shownKills = (kills, clock);
            _kills.Text = string.Format(CultureInfo.InvariantCulture, KillsFormat, kills, clock);
        }

        if (_shownMaxHP != boss.maxHP)
        {
            _shownMaxHP = boss.maxHP;
            // The kill reward is a tenth to a half of the full hit points.
            BigNum low = BigNum.TimesSingle(0.1f, boss.maxHP), high = BigNum.TimesSingle(0.5f, boss.maxHP);
            _reward.Text = string.Format(CultureInfo.InvariantCulture, RewardFormat, Util.ToChinaNumber(low), Util.ToChinaNumber(high));
        }
    }
}
