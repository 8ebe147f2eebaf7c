namespace Game;

/// <summary>The passive skill 1001: a large attack bonus, nothing else.</summary>
public class LearnSkill : IPassiveSkill
{
    public const int SkillID = 1001;

    public int ID => SkillID;

    public void Prop(Hero hero, Dictionary<PropType, long> props)
    {
        props.TryGetValue(PropType.Attack, out long current);
        props[PropType.Attack] = current + 1000000;
    }
}
