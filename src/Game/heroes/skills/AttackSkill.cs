using Engine.Hosting;

namespace Game;

/// <summary>The attack skill 2001: a flat bonus on every strike of a hero that owns it.</summary>
public class AttackSkill : IAttackSkill
{
    public const int SkillID = 2001;

    public string skillName;

    public AttackSkill()
    {
        skillName = "测试打击";
    }

    public string SkillName => "致命一击";
    public SkillType SkillType => SkillType.Attack;
    public string IconName => "Skill_18";
    public int ID => SkillID;

    public long Excute(Hero hero, SkillModelItem skill) => 100000;

    /// <summary>A chance form of the skill (11 in 100 for a big hit); kept for a later skill tree.</summary>
    public long Excute(Hero hero)
    {
        if (Util.RandomInt(0, 100) > 10) return 0;
        Log.Info("技能被执行:" + skillName);
        return 10000000;
    }
}
