using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The team's damage and gold per second ("秒伤 … 金币/秒 …"), looked at twice a second.</summary>
public sealed class TeamRatesView : Component
{
    public const string Format = "秒伤 {0}  金币/秒 {1}";
    public const float RefreshSeconds = 0.5f;

    /// <summary>Why the team's 秒伤 is above the sum of the heroes' own: it counts crits at their chance.</summary>
    public const string Tooltip = "秒伤: 全体英雄每秒的平均伤害, 按暴击率计入暴击\n(英雄信息中的秒伤不计暴击)";

    private Label _label = null!;
    private float _since = RefreshSeconds;
    private (BigNum dps, BigNum gold) _shown = (-1, -1);

    protected override void Awake()
    {
        _label = Node.RequireComponent<Label>();
        TooltipSource.On(Node, static () => Tooltip, catchPointer: true);
    }

    protected override void Update()
    {
        _since += Time.DeltaTime;
        if (_since < RefreshSeconds) return;
        // Overshoot is dropped: a two-second frame refreshes once, not four times.
        _since = 0;
        Refresh();
    }

    public void Refresh()
    {
        var rates = TeamRates.Of(HeroModel.heroList, Global.bossModel?.curBossInfo);
        if (_shown == (rates.damagePerSecond, rates.goldPerSecond)) return;
        _shown = (rates.damagePerSecond, rates.goldPerSecond);
        _label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format,
            Util.ToChinaNumber(rates.damagePerSecond), Util.ToChinaNumber(rates.goldPerSecond));
    }
}
