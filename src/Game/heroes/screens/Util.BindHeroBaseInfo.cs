using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class Util
{
    public const string AvatarSpritePrefix = "Texture/Game/avataricons/male/avatar_";

    /// <summary>The avatar picture of a hero ("Texture/Game/avataricons/male/avatar_" and its number).</summary>
    public static string AvatarSprite(Hero hero) => AvatarSpritePrefix + hero.headImgID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the hero header under <paramref name="node"/>: avatar, level, name, attack, interval, crit.</summary>
    public static void BindHeroBaseInfo(Node node, Hero hero)
    {
        node.Get<Image>("HeroBase/Content/Avatar/Image").SetSprite(AvatarSprite(hero));
        var props = node.Get("HeroBase/Content/Props");
        props.Get<Label>("Level/Text").Text = hero.level.ToString(CultureInfo.InvariantCulture);
        props.Get<Label>("Name").Text = hero.name;
        props.Get<Label>("Attack/Text").Text = ToChinaNumber(hero.attack);
        props.Get<Label>("Speed/Text").Text = IntervalText(hero.attackInterval);
        props.Get<Label>("Crit/Text").Text = hero.crit.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>An attack interval with two decimals ("0.00").</summary>
    public static string FormatInterval(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// An attack interval as a caption of it shows it, with its unit ("2.00秒"): a bare "2.00"
    /// beside 攻速 read as a speed, where higher is faster.
    /// </summary>
    public static string IntervalText(float seconds) => FormatInterval(seconds) + IntervalUnit;

    public const string IntervalUnit = "秒";
}
