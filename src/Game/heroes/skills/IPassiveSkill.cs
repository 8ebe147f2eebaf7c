namespace Game;

/// <summary>A skill asked on every property computation; adds its bonus to the table being collected.</summary>
public interface IPassiveSkill
{
    void Prop(Hero hero, Dictionary<PropType, long> props);
}
