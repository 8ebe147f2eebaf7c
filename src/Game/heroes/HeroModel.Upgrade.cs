namespace Game;

public partial class HeroModel
{
    public const string NotEnoughGold = "金币不足";

    /// <summary>
    /// Buys one level for the gold price of the hero's current level and announces it with
    /// <see cref="NoticeType.HeroUpgrade"/>. Short of gold, the player is told "金币不足" and nothing
    /// changes; returns whether the level was bought.
    /// </summary>
    public static bool UpgradeHero(Hero hero) => UpgradeHero(hero, 1);

    /// <summary>
    /// Buys <paramref name="count"/> levels at once for the sum of their prices, or none when the
    /// gold does not cover all of them ("金币不足"). One <see cref="NoticeType.HeroUpgrade"/>
    /// carries the whole gain. A count of 1 is exactly the single level of the card.
    /// </summary>
    public static bool UpgradeHero(Hero hero, int count)
    {
        var user = Global.userModel;
        if (count <= 0 || count > int.MaxValue - hero.level)
        {
            FloatMessages.Show(NotEnoughGold);
            return false;
        }
        BigNum price = Util.UpgradeNeedMoneyTotal(hero.level, count);
        if (price > user.money)
        {
            FloatMessages.Show(NotEnoughGold);
            return false;
        }
        user.addMoney(-price);
        Dispatcher.Instance.SendNotification(NoticeType.HeroUpgrade, Raise(hero, count));
        return true;
    }

    /// <summary>Raises the hero <paramref name="count"/> levels (paid for already) and tells what it gained.</summary>
    private static HeroUpgradeInfo Raise(Hero hero, int count)
    {
        int from = hero.level;
        hero.upgrede(count);
        return new HeroUpgradeInfo
        {
            heroID = hero.id,
            increceAttack = unchecked((int)(hero.rawAttack - Util.QueryLevelAttack(from))),
            level = hero.level,
        };
    }

    /// <summary>The base attack the hero's last level brought: 2·level + 17 for the level reached.</summary>
    public static int AttackGain(Hero hero) => unchecked((int)(hero.rawAttack - Util.QueryLevelAttack(hero.level - 1)));
}
