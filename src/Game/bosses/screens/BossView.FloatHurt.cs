using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

public sealed partial class BossView
{
    public const float FloatRise = 2f;
    public const float FloatRiseSeconds = 2f;
    public const float FloatFadeSeconds = 1f;
    public const float EmphasisScale = 3f;
    public const float EmphasisSeconds = 0.2f;

    public static readonly Color NormalHurtColor = Color.White;
    public static readonly Color CritHurtColor = new(0xFF, 0xA7, 0x26);
    public static readonly Color SkillHurtColor = UiTheme.Cyan;

    /// <summary>How many heroes' damage texts may wait for a free lane, and for how long at most.</summary>
    public const int MaxWaitingHurts = 64;
    public const float MaxHurtWaitSeconds = 1f;

    private readonly Queue<(AttackInfo Info, double At)> _waitingHurts = new(MaxWaitingHurts);
    private double _hurtClock;

    /// <summary>The text a blow floats: a skill's name in brackets, else the hero and the damage.</summary>
    public static string HurtText(in AttackInfo info)
    {
        string heroName = info.hero?.name ?? "";
        string num = Util.ToChinaNumber(info.num);
        return info.subType == AttackSubType.SkillEffect
            ? string.Format(CultureInfo.InvariantCulture, "[{0}]{1}:{2}\n", heroName, info.skill.name, num)
            : heroName + ":" + num;
    }

    /// <summary>The text "合计 {damage}/秒" beside the boss: the blows that floated no text of their own.</summary>
    public const string TeamTotalPrefix = "合计 ";

    private readonly MergedDamage _merged = new();
    private BigNum _shownTotal = -1;

    /// <summary>The blows that floated a text of their own since the screen was built.</summary>
    public long FloatedBlows { get; private set; }

    /// <summary>The blows whose damage went into the team total instead of a text.</summary>
    public MergedDamage Merged => _merged;

    /// <summary>The lanes the heroes' texts are born in, and their budgets.</summary>
    public HurtLanes Lanes => _lanes;

    // A hero's own strikes float from its anchor, moved on to a lane where the text covers no other
    // just born (or they wait a few frames for one); a tap's from the point tapped. Where the panel
    // has no room left for a text, the blow adds to the team total.
    private void ShowHurt(in AttackInfo info, Vector2 tapped)
    {
        if (info.type == AttackType.Auto && info.hero is not null)
        {
            if (_waitingHurts.Count > 0) Wait(info);
            else if (TryShowInLane(info) == SeatResult.Wait) Wait(info);
            return;
        }
        var text = _floatTexts.Take(clickArea);
        var label = Write(text, info);
        bool swell = Swells(info);
        var at = EngineApp.WorldToCanvas(tapped);
        if (!_lanes.TryPlaceAt(at, Width(label), Height(label), swell, out var seat, out var centre))
        {
            _floatTexts.Return(text);
            _merged.Add(info.num);
            return;
        }
        var world = EngineApp.CanvasToWorld(centre);
        text.Transform.WorldPosition = new Vector3(world.X, world.Y, 1);
        _floatTexts.Float(text, label, seat.Scale, seat.Rise);
        FloatedBlows++;
    }

    private SeatResult TryShowInLane(in AttackInfo info)
    {
        var anchor = AddHeroAnchor(info.hero!.id);
        var text = _floatTexts.Take(anchor);
        var label = Write(text, info);
        var result = _lanes.Seat(anchor, Width(label), Height(label), Swells(info), out var seat);
        if (result != SeatResult.Seated)
        {
            _floatTexts.Return(text);
            if (result == SeatResult.Merge) _merged.Add(info.num);
            return result;
        }
        _floatTexts.Float(text, label, seat.Scale, seat.Rise);
        FloatedBlows++;
        return result;
    }

    private static float Width(Label label) => label.PreferredWidth + 2 * label.OutlineWidth;

    private static float Height(Label label) => Math.Max(HurtLanes.TextHeight, label.PreferredHeight + 2 * label.OutlineWidth);

    // Redrawn when the sum changes, hidden while no blow has gone into it for a second.
    private void ShowTeamTotal(float deltaTime)
    {
        _merged.Step(deltaTime);
        if (teamTotal is null) return;
        BigNum total = _merged.PerSecond;
        // The settings' switch for damage texts hides the total with them.
        bool show = total > 0 && PlayerSettingsStore.Current.showDamageTexts;
        if (teamTotal.Node.ActiveSelf != show) teamTotal.Node.SetActive(show);
        if (!show || total == _shownTotal) return;
        _shownTotal = total;
        Span<char> buffer = stackalloc char[64];
        var text = new TextBuffer(buffer);
        text.Append(TeamTotalPrefix);
        text.AppendChinaNumber(total);
        text.Append("/秒");
        if (text.Fits) teamTotal.SetText(text.Text);
        else teamTotal.Text = TeamTotalPrefix + Util.ToChinaNumber(total) + "/秒";
    }

    private Label Write(Node text, in AttackInfo info)
    {
        var label = text.RequireComponent<Label>();
        Span<char> buffer = stackalloc char[128];
        var written = new TextBuffer(buffer);
        WriteHurtText(ref written, info);
        // The characters go into the label's own buffer: a late roster's thousand heroes strike
        // with a few thousand different texts, and no cache of strings that size stays warm.
        if (written.Fits) label.SetText(written.Text);
        else label.Text = HurtText(info);
        label.Color = info.subType switch
        {
            AttackSubType.Crit => CritHurtColor,
            AttackSubType.SkillEffect => SkillHurtColor,
            _ => NormalHurtColor,
        };
        return label;
    }

    private static bool Swells(in AttackInfo info) => info.subType is AttackSubType.Crit or AttackSubType.SkillEffect;

    // More blows in a frame than free lanes: the rest float in the next frames, in the order struck.
    // A text that found no lane within a second goes into the team total (the strip's one row of
    // lanes cannot show fifty heroes' blows), so texts never trail far behind the fight.
    private void Wait(in AttackInfo info)
    {
        if (_waitingHurts.Count >= MaxWaitingHurts) _merged.Add(_waitingHurts.Dequeue().Info.num);
        _waitingHurts.Enqueue((info, _hurtClock));
    }

    private void ShowWaitingHurts(float deltaTime)
    {
        _hurtClock += deltaTime;
        while (_waitingHurts.Count > 0 && _hurtClock - _waitingHurts.Peek().At > MaxHurtWaitSeconds) _merged.Add(_waitingHurts.Dequeue().Info.num);
        while (_waitingHurts.Count > 0 && TryShowInLane(_waitingHurts.Peek().Info) != SeatResult.Wait) _waitingHurts.Dequeue();
        ShowTeamTotal(deltaTime);
    }

    private static void WriteHurtText(ref TextBuffer text, in AttackInfo info)
    {
        string heroName = info.hero?.name ?? "";
        if (info.subType == AttackSubType.SkillEffect)
        {
            text.Append("[");
            text.Append(heroName);
            text.Append("]");
            text.Append(info.skill.name);
            text.Append(":");
            text.AppendChinaNumber(info.num);
            text.Append("\n");
            return;
        }
        text.Append(heroName);
        text.Append(":");
        text.AppendChinaNumber(info.num);
    }
}
