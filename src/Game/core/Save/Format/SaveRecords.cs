namespace Game;

/// <summary>
/// The records the models' entries are made of, each member the save keeps in the order it is
/// written. This is the one place that says what of a hero, an item or a boss is stored.
/// </summary>
internal static class SaveRecords
{
    // A struct: its setters take the record being read by reference.
    public static readonly SaveRecord<SkillModelItem> Skill = new SaveRecord<SkillModelItem>("skill", static () => new SkillModelItem())
        .Member("id", static s => s.id, static (ref SkillModelItem s, int v) => s.id = v, SaveValues.Int)
        .Member("name", static s => s.name, static (ref SkillModelItem s, string? v) => s.name = v, SaveValues.NullableText)
        .Member("level", static s => s.level, static (ref SkillModelItem s, int v) => s.level = v, SaveValues.Int)
        .Member("type", static s => (int)s.type, static (ref SkillModelItem s, int v) => s.type = (SkillType)v, SaveValues.Int);

    public static readonly SaveRecord<Equipment> Equipment = new SaveRecord<Equipment>("equipment", static () => new Equipment())
        .Int("id", static e => e.id, static (e, v) => e.id = v)
        .Int("level", static e => e.level, static (e, v) => e.level = v, 0)
        .Text("name", static e => e.name, static (e, v) => e.name = v, SaveBounds.NameLength)
        .Text("imgName", static e => e.imgName, static (e, v) => e.imgName = v)
        .Int("enhanceLevel", static e => e.enhanceLevel, static (e, v) => e.enhanceLevel = v, 0)
        .Int("type", static e => (int)e.type, static (e, v) => e.type = (EquipmentType)v)
        .Int("qualityLevel", static e => e.qualityLevel, static (e, v) => e.qualityLevel = v, 0, SaveBounds.Grade)
        .Int("equipToHero", static e => e.equipToHero, static (e, v) => e.equipToHero = v)
        .Bool("isLock", static e => e.isLock, static (e, v) => e.isLock = v)
        .Member("baseProps", static e => e.baseProps, static (e, v) => e.baseProps = v, SaveValues.Props);

    /// <summary>A hero of the roster or of the recruit offers; built like a new one, it takes an id from the counter first.</summary>
    public static readonly SaveRecord<Hero> Hero = new SaveRecord<Hero>("hero", static () => new Hero())
        .Int("id", static h => h.id, static (h, v) => h.id = v)
        .Text("name", static h => h.name, static (h, v) => h.name = v, SaveBounds.NameLength)
        .Int("level", static h => h.level, static (h, v) => h.level = v, SaveBounds.FirstHeroLevel)
        .Member("baseProp", static h => h.baseProp, static (h, v) => h.baseProp = new HeroProps(v), SaveValues.Props)
        .Int("headImgID", static h => h.headImgID, static (h, v) => h.headImgID = v)
        .Member("equipments", static h => h.equipments, static (h, v) => h.equipments = v, SaveValues.List(Equipment))
        .Member("heroSkills", static h => h.heroSkills, static (h, v) => h.heroSkills = v, SaveValues.List(Skill));

    public static readonly SaveRecord<Boss> Boss = new SaveRecord<Boss>("boss", static () => new Boss())
        .Int("id", static b => b.id, static (b, v) => b.id = v)
        .Int("level", static b => b.level, static (b, v) => b.level = v, 0)
        .Text("name", static b => b.name, static (b, v) => b.name = v, SaveBounds.NameLength)
        .Text("imgName", static b => b.imgName, static (b, v) => b.imgName = v)
        .Member("hp", static b => b.hp, static (b, v) => b.hp = v, SaveValues.Amount(0))
        .Member("maxHP", static b => b.maxHP, static (b, v) => b.maxHP = v, SaveValues.Amount(1))
        .Member("exp", static b => b.exp, static (b, v) => b.exp = v, SaveValues.Amount(0))
        .Int("status", static b => (int)b.status, static (b, v) => b.status = (BossStatus)v)
        // A boss of a save from before the tower stands on no floor.
        .Int("floor", static b => b.floor, static (b, v) => b.floor = v, 0, TowerRule.MaxFloor).Since(4);

    public static readonly SaveRecord<Building> Building = new SaveRecord<Building>("building", static () => new Building())
        .Int("id", static b => b.id, static (b, v) => b.id = v)
        .Int("level", static b => b.level, static (b, v) => b.level = v, 0, SaveBounds.BuildingLevel)
        .Int("status", static b => (int)b.status, static (b, v) => b.status = (BuildingStatus)v)
        .Int("type", static b => (int)b.type, static (b, v) => b.type = (BuildingType)v);

    public static readonly SaveRecord<Formula> Formula = new SaveRecord<Formula>("formula", static () => new Formula())
        .Int("id", static f => f.id, static (f, v) => f.id = v)
        .Int("itemID", static f => f.itemID, static (f, v) => f.itemID = v)
        .Int("meterialID", static f => f.meterialID, static (f, v) => f.meterialID = v);

    /// <summary>The automation panel's switches and rules; a member an older save lacks keeps its default.</summary>
    public static readonly SaveRecord<AutomationSettings> Automation = new SaveRecord<AutomationSettings>("automation", static () => new AutomationSettings())
        .Bool("level", static a => a.level, static (a, v) => a.level = v)
        .Bool("equip", static a => a.equip, static (a, v) => a.equip = v)
        .Bool("sell", static a => a.sell, static (a, v) => a.sell = v)
        .Bool("rebirth", static a => a.rebirth, static (a, v) => a.rebirth = v)
        .Int("sellGrade", static a => a.sellGrade, static (a, v) => a.sellGrade = Math.Clamp(v, 0, ItemQuality.Highest))
        .Int("sellLevelGap", static a => a.sellLevelGap, static (a, v) => a.sellLevelGap = Math.Clamp(v, 0, 1000))
        .Int("rebirthLevel", static a => a.rebirthLevel, static (a, v) => a.rebirthLevel = Math.Clamp(v, RebirthModel.UnlockLevel, int.MaxValue));

    /// <summary>One hero's line of the damage statistics; a line missing a member is not taken.</summary>
    public static readonly SaveRecord<HeroDamage> HeroDamage = new SaveRecord<HeroDamage>("damage line", static () => new HeroDamage())
        .Int("heroID", static d => d.heroID, static (d, v) => d.heroID = v)
        .Member("name", static d => d.name, static (d, v) => d.name = v, SaveValues.NameOrEmpty)
        .Member("total", static d => d.total, static (d, v) => d.total = v, SaveValues.Amount(0))
        .AllRequired();
}
