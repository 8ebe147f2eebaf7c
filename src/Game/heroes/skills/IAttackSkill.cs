namespace Game;

/// <summary>A skill asked on every attack roll; returns the bonus damage, 0 when it did not act.</summary>
public interface IAttackSkill
{
    long Excute(Hero hero, SkillModelItem skill);
}
