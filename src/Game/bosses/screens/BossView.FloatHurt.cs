using System.Globalization;
using System.Numerics;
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

    // A hero hits for the same damage until it grows: its texts are nearly always ones made before.
    private readonly RecentTexts _hurtTexts = new();

    /// <summary>The text a blow floats: a skill's name in brackets, else the hero and the damage.</summary>
    public static string HurtText(in AttackInfo info)
    {
        string heroName = info.hero?.name ?? "";
        string num = Util.ToChinaNumber(info.num);
        return info.subType == AttackSubType.SkillEffect
            ? string.Format(CultureInfo.InvariantCulture, "[{0}]{1}:{2}\n", heroName, info.skill.name, num)
            : heroName + ":" + num;
    }

    // A hero's own strikes float from its anchor, moved on to a lane where the text covers no other
    // just born (or they wait a few frames for one); a tap's from the point tapped.
    private void ShowHurt(in AttackInfo info, Vector2 tapped)
    {
        if (info.type == AttackType.Auto && info.hero is not null)
        {
            if (_waitingHurts.Count > 0 || !TryShowInLane(info)) Wait(info);
            return;
        }
        var text = _floatTexts.Take(clickArea);
        text.Transform.WorldPosition = new Vector3(tapped.X, tapped.Y, 1);
        _floatTexts.Float(text, Write(text, info), Swells(info));
    }

    private bool TryShowInLane(in AttackInfo info)
    {
        var anchor = AddHeroAnchor(info.hero!.id);
        var text = _floatTexts.Take(anchor);
        var label = Write(text, info);
        if (!_lanes.TrySeat(anchor, label.PreferredWidth + 2 * label.OutlineWidth))
        {
            _floatTexts.Return(text);
            return false;
        }
        _floatTexts.Float(text, label, Swells(info));
        return true;
    }

    private Label Write(Node text, in AttackInfo info)
    {
        var label = text.RequireComponent<Label>();
        Span<char> buffer = stackalloc char[128];
        var written = new TextBuffer(buffer);
        WriteHurtText(ref written, info);
        label.Text = written.Fits ? _hurtTexts.Get(written.Text) : HurtText(info);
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
    // A text that found no lane within a second is let go (the strip's one row of lanes cannot show
    // fifty heroes' blows), so texts never trail far behind the fight.
    private void Wait(in AttackInfo info)
    {
        if (_waitingHurts.Count >= MaxWaitingHurts) _waitingHurts.Dequeue();
        _waitingHurts.Enqueue((info, _hurtClock));
    }

    private void ShowWaitingHurts(float deltaTime)
    {
        _hurtClock += deltaTime;
        while (_waitingHurts.Count > 0 && _hurtClock - _waitingHurts.Peek().At > MaxHurtWaitSeconds) _waitingHurts.Dequeue();
        while (_waitingHurts.Count > 0 && TryShowInLane(_waitingHurts.Peek().Info)) _waitingHurts.Dequeue();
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
