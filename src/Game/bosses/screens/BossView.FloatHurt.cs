using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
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
    public static readonly Color SkillHurtColor = new(0x4F, 0xC3, 0xF7);

    /// <summary>The text a blow floats: a skill's name in brackets, else the hero and the damage.</summary>
    public static string HurtText(in AttackInfo info)
    {
        string heroName = info.hero?.name ?? "";
        string num = Util.ToChinaNumber(info.num);
        return info.subType == AttackSubType.SkillEffect
            ? string.Format(CultureInfo.InvariantCulture, "[{0}]{1}:{2}\n", heroName, info.skill.name, num)
            : heroName + ":" + num;
    }

    // A hero's own strikes float from its anchor; a tap's from the point tapped. The text rises,
    // then fades, then goes; crits and skills also swell to three times their size meanwhile.
    private void ShowHurt(in AttackInfo info)
    {
        Node text;
        if (info.type == AttackType.Auto && info.hero is not null)
        {
            text = Templates.Instantiate(FloatHurtPath, AddHeroAnchor(info.hero.id));
            text.Transform.LocalPosition = Vector3.Zero;
            text.Transform.LocalScale = Vector3.One;
        }
        else
        {
            text = Templates.Instantiate(FloatHurtPath, clickArea);
            text.Transform.LocalPosition = Vector3.Zero;
            text.Transform.LocalScale = Vector3.One;
            text.Transform.WorldPosition = new Vector3(_pointerWorld.X, _pointerWorld.Y, 1);
        }

        var label = text.RequireComponent<Label>();
        label.Text = HurtText(info);
        label.Color = info.subType switch
        {
            AttackSubType.Crit => CritHurtColor,
            AttackSubType.SkillEffect => SkillHurtColor,
            _ => NormalHurtColor,
        };
        if (info.subType is AttackSubType.Crit or AttackSubType.SkillEffect)
            text.TweenScale(EmphasisScale, EmphasisSeconds);

        float endY = text.Transform.WorldPosition.Y + FloatRise;
        var sequence = Sequence.Create()
            .Append(text.TweenWorldY(endY, FloatRiseSeconds))
            .Append(label.TweenFade(0f, FloatFadeSeconds));
        sequence.OnComplete(text.Destroy);
    }
}
