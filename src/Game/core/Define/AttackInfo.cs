namespace Game;

/// <summary>One strike on the boss; sent with <see cref="NoticeType.BossHurt"/>.</summary>
public struct AttackInfo
{
    public AttackType type;
    public AttackSubType subType;
    public BigNum num;
    public Hero? hero;
    public SkillModelItem skill;
}
