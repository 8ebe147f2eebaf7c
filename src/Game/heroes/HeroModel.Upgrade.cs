namespace Game;

public partial class HeroModel
{
    public const string NotEnoughGold = "金币不足";

    /// <summary>
    /// Buys one level for the gold price of the hero's current level and announces it with
    /// <see cref="NoticeType.HeroUpgrade"/>. Short of gold, the player is told "金币不足" and nothing
    /// changes; returns whether the level was bought.
    /// </summary>
    public static bool UpgradeHero(Hero hero)
    {
        var user = Global.userModel;
        long price = Util.QueryUpgradeNeedMoney(hero.level);
        if (user.money < price)
        {
            FloatMessages.Show(NotEnoughGold);
            return false;
        }
        user.addMoney(-price);
        hero.upgrede(1);
        var info = new HeroUpgradeInfo
        {
            heroID = hero.id,
            increceAttack = AttackGain(hero),
            level = hero.level,
        };
        Dispatcher.Instance.SendNotification(NoticeType.HeroUpgrade, info);
        return true;
    }

    /// <summary>The base attack the hero's last level brought: 2·level + 17 for the level reached.</summary>
    public static int AttackGain(Hero hero) => unchecked((int)(hero.rawAttack - Util.QueryLevelAttack(hero.level - 1)));
}
