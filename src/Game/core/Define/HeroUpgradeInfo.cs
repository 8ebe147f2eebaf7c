namespace Game;

/// <summary>A hero's level-up; sent with <see cref="NoticeType.HeroUpgrade"/>.</summary>
public struct HeroUpgradeInfo
{
    public int heroID;
    public int increceAttack;
    public int level;
}
