namespace Game;

/// <summary>A hero of the roster or of the recruit list.</summary>
public class Hero : ISqlQueryID
{
    public int id;
    public string name;
    public int level;
    public Dictionary<PropType, long> baseProp;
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
        baseProp = new Dictionary<PropType, long>();
        equipments = new List<Equipment>();
        heroSkills = new List<SkillModelItem>();
        id = Global.userModel.getHeroUniqID();
        this.name = name;
        level = 1;
        baseProp[PropType.Attack] = Util.QueryLevelAttack(1);
        baseProp[PropType.BaseSpeed] = 3;
        baseProp[PropType.SpeedLevel] = 0;
    }

    int ISqlQueryID.id() => id;
}
