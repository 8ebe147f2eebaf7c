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

    // A hero's own strikes float from its anchor; a tap's from the point tapped.
    private void ShowHurt(in AttackInfo info)
    {
        var text = info.type == AttackType.Auto && info.hero is not null
            ? _floatTexts.Take(AddHeroAnchor(info.hero.id))
            : _floatTexts.Take(clickArea);
        if (text.Parent == clickArea) text.Transform.WorldPosition = new Vector3(_pointerWorld.X, _pointerWorld.Y, 1);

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
        _floatTexts.Float(text, label, swell: info.subType is AttackSubType.Crit or AttackSubType.SkillEffect);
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
