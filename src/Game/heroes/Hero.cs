using System.Globalization;

namespace Game;

/// <summary>A hero of the roster or of the recruit list. Combat numbers are derived from its record, items and skills.</summary>
public partial class Hero : ISqlQueryID
{
    public int id;
    public string name;
    private int _level;

    public int level
    {
        get => _level;
        set
        {
            _level = value;
            LevelChanged();
        }
    }

    public HeroProps baseProp;
    public int headImgID;
    public List<Equipment> equipments;
    public List<SkillModelItem> heroSkills;

    /// <summary>Seconds since the last automatic strike; not saved, so 0 after a load.</summary>
    public float lastAttckDeltaTime;

    /// <summary>A hero with a random name. The save reader builds heroes this way too.</summary>
    public Hero() : this(Util.randomName())
    {
    }

    public Hero(string name)
    {
        baseProp = new HeroProps();
        equipments = new List<Equipment>();
        heroSkills = new List<SkillModelItem>();
        id = Global.userModel.getHeroUniqID();
        this.name = name;
        level = 1;
        baseProp[PropType.Attack] = Util.QueryLevelAttack(1);
        baseProp[PropType.BaseSpeed] = 3;
        baseProp[PropType.SpeedLevel] = 0;
    }

    /// <summary>Raises the level and puts the base attack to the new level's value.</summary>
    public void upgrede(int num)
    {
        level += num;
        baseProp[PropType.Attack] = Util.QueryLevelAttack(level);
        LevelChanged();
    }

    /// <summary>
    /// Back to level 1 with its base attack, as a rebirth leaves every hero; its own speed, crit,
    /// items and skills stay. The one way a level goes down, beside <see cref="upgrede"/>.
    /// </summary>
    public void ResetToFirstLevel()
    {
        level = 1;
        baseProp[PropType.Attack] = Util.QueryLevelAttack(1);
        lastAttckDeltaTime = 0;
        LevelChanged();
    }

    /// <summary>An independent copy: own property map, own copies of the worn items and of the skill list.</summary>
    public Hero Clone()
    {
        var copy = (Hero)MemberwiseClone();
        copy.baseProp = new HeroProps(baseProp);
        copy.equipments = new List<Equipment>(equipments.Count);
        foreach (var equipment in equipments) copy.equipments.Add((Equipment)equipment.Clone());
        copy.heroSkills = new List<SkillModelItem>(heroSkills);
        return copy;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "名字:{0} 攻击:{1} 基本攻速:{2}", name, attack, baseSpeed);

    int ISqlQueryID.id() => id;
}
