namespace Game;

/// <summary>The skills of the game, put into the pools of <see cref="Global"/> once per launch.</summary>
public static class SkillCatalogue
{
    /// <summary>Fills the two skill pools; running it again replaces the entries with equal ones.</summary>
    public static void RegisterSkills()
    {
        var attackSkill = new AttackSkill();
        Global.attackSkillPool[attackSkill.ID] = attackSkill;
        var learnSkill = new LearnSkill();
        Global.passiveSkillPool[learnSkill.ID] = learnSkill;
        Hero.StatsChanged();
    }
}
