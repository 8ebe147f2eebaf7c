/*
 * Writes and reads the single records inside the model entries: heroes, items, bosses, buildings,
 * skills and formulas. The model methods call these, and the hero pair calls the item and skill
 * pairs for its nested lists. Hero and item writers use the names encoded once in this class while
 * the readers look up plain strings, so a member must be renamed in both together: a name the
 * reader does not find is passed over and the field keeps its constructed value. Enums are stored
 * as numbers and cast back unchecked.
 */
using System.Text.Json;

namespace Game;

// Which members of each record the save keeps. A record read back is built with its
// parameterless construction first, exactly like a new one, and then gets its stored members.
internal static partial class SaveSchema
{
    public static void WriteHero(Utf8JsonWriter w, Hero hero)
    {
        w.WriteStartObject();
        w.WriteNumber(IdName, hero.id);
        w.WriteString(NameName, hero.name);
        w.WriteNumber(LevelName, hero.level);
        SaveJson.WriteProps(w, BasePropName, hero.baseProp);
        w.WriteNumber(HeadImgIdName, hero.headImgID);
        // Worn items are stored in full inside their hero, so an item held both here and in the
        // bag is written twice and comes back as two objects. That is why WornCopy in SaveRepair
        // has to compare values and not references.
        SaveJson.WriteList(w, EquipmentsName, hero.equipments, WriteEquipment);
        SaveJson.WriteList(w, HeroSkillsName, hero.heroSkills, WriteSkill);
        w.WriteEndObject();
    }

    public static Hero ReadHero(JsonElement e)
    {
        SaveJson.Object(e, "hero");
        var hero = new Hero();
        if (e.TryGetProperty("id", out var v)) hero.id = v.GetInt32();
        if (e.TryGetProperty("name", out v)) hero.name = SaveJson.Text(v);
        if (e.TryGetProperty("level", out v)) hero.level = v.GetInt32();
        // The stored map replaces the constructed one whole, so a property absent from it is
        // absent from the hero; RepairHero then works out a missing Attack from the level.
        if (e.TryGetProperty("baseProp", out v)) hero.baseProp = SaveJson.Props(v);
        if (e.TryGetProperty("headImgID", out v)) hero.headImgID = v.GetInt32();
        if (e.TryGetProperty("equipments", out v)) hero.equipments = SaveJson.List(v, ReadEquipment);
        if (e.TryGetProperty("heroSkills", out v)) hero.heroSkills = SaveJson.List(v, ReadSkill);
        return hero;
    }

    public static void WriteEquipment(Utf8JsonWriter w, Equipment item)
    {
        w.WriteStartObject();
        w.WriteNumber(IdName, item.id);
        w.WriteNumber(LevelName, item.level);
        w.WriteString(NameName, item.name);
        w.WriteString(ImgNameName, item.imgName);
        w.WriteNumber(EnhanceLevelName, item.enhanceLevel);
        w.WriteNumber(TypeName, (int)item.type);
        w.WriteNumber(QualityLevelName, item.qualityLevel);
        // Holds the wearer's hero id, or 0 for an item not worn. RepairItems corrects it when it
        // disagrees with the list the item sits in.
        w.WriteNumber(EquipToHeroName, item.equipToHero);
        w.WriteBoolean(IsLockName, item.isLock);
        SaveJson.WriteProps(w, BasePropsName, item.baseProps);
        w.WriteEndObject();
    }

    public static Equipment ReadEquipment(JsonElement e)
    {
        SaveJson.Object(e, "equipment");
        var item = new Equipment();
        if (e.TryGetProperty("id", out var v)) item.id = v.GetInt32();
        if (e.TryGetProperty("level", out v)) item.level = v.GetInt32();
        if (e.TryGetProperty("name", out v)) item.name = SaveJson.Text(v);
        if (e.TryGetProperty("imgName", out v)) item.imgName = SaveJson.Text(v);
        if (e.TryGetProperty("enhanceLevel", out v)) item.enhanceLevel = v.GetInt32();
        // A number outside EquipmentType passes the cast; KnownItem later takes the type from the
        // catalogue row.
        if (e.TryGetProperty("type", out v)) item.type = (EquipmentType)v.GetInt32();
        if (e.TryGetProperty("qualityLevel", out v)) item.qualityLevel = v.GetInt32();
        if (e.TryGetProperty("equipToHero", out v)) item.equipToHero = v.GetInt32();
        if (e.TryGetProperty("isLock", out v)) item.isLock = v.GetBoolean();
        if (e.TryGetProperty("baseProps", out v)) item.baseProps = SaveJson.Props(v);
        return item;
    }

    public static void WriteBoss(Utf8JsonWriter w, Boss? boss)
    {
        // WriteBossModel has already written the member name, so a value must follow even when
        // there is no boss.
        if (boss is null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber("id", boss.id);
        w.WriteNumber("level", boss.level);
        w.WriteString("name", boss.name);
        w.WriteString("imgName", boss.imgName);
        w.WriteNumber("hp", boss.hp);
        w.WriteNumber("maxHP", boss.maxHP);
        w.WriteNumber("exp", boss.exp);
        w.WriteNumber("status", (int)boss.status);
        w.WriteEndObject();
    }

    public static Boss? ReadBoss(JsonElement e)
    {
        // Tested before the object check, since null is a legal value here. RepairBoss later fills
        // the gap with the furthest boss, except in a first game.
        if (e.ValueKind == JsonValueKind.Null) return null;
        SaveJson.Object(e, "boss");
        var boss = new Boss();
        if (e.TryGetProperty("id", out var v)) boss.id = v.GetInt32();
        if (e.TryGetProperty("level", out v)) boss.level = v.GetInt32();
        if (e.TryGetProperty("name", out v)) boss.name = SaveJson.Text(v);
        if (e.TryGetProperty("imgName", out v)) boss.imgName = SaveJson.Text(v);
        // May exceed maxHP, as 120 of 100, and is kept as read; for an otherwise valid boss of a
        // started game RepairBoss lowers it to 100.
        if (e.TryGetProperty("hp", out v)) boss.hp = v.GetInt64();
        if (e.TryGetProperty("maxHP", out v)) boss.maxHP = v.GetInt64();
        if (e.TryGetProperty("exp", out v)) boss.exp = v.GetInt64();
        if (e.TryGetProperty("status", out v)) boss.status = (BossStatus)v.GetInt32();
        return boss;
    }

    public static void WriteBuilding(Utf8JsonWriter w, Building building)
    {
        w.WriteStartObject();
        w.WriteNumber("id", building.id);
        w.WriteNumber("level", building.level);
        w.WriteNumber("status", (int)building.status);
        // Written whatever the status is, although RepairBuildings checks the type only when the
        // status is Built.
        w.WriteNumber("type", (int)building.type);
        w.WriteEndObject();
    }

    public static Building ReadBuilding(JsonElement e)
    {
        SaveJson.Object(e, "building");
        var building = new Building();
        if (e.TryGetProperty("id", out var v)) building.id = v.GetInt32();
        if (e.TryGetProperty("level", out v)) building.level = v.GetInt32();
        // An undefined number survives the cast; RepairBuildings then sets the status to Empty and
        // leaves the type as read.
        if (e.TryGetProperty("status", out v)) building.status = (BuildingStatus)v.GetInt32();
        if (e.TryGetProperty("type", out v)) building.type = (BuildingType)v.GetInt32();
        return building;
    }

    public static void WriteSkill(Utf8JsonWriter w, SkillModelItem skill)
    {
        w.WriteStartObject();
        w.WriteNumber("id", skill.id);
        // A skill may have no name: null is written as such, and ReadSkill takes it back through
        // NullableText where the other records use Text.
        if (skill.name is null) w.WriteNull("name");
        else w.WriteString("name", skill.name);
        w.WriteNumber("level", skill.level);
        w.WriteNumber("type", (int)skill.type);
        w.WriteEndObject();
    }

    public static SkillModelItem ReadSkill(JsonElement e)
    {
        SaveJson.Object(e, "skill");
        var skill = new SkillModelItem();
        if (e.TryGetProperty("id", out var v)) skill.id = v.GetInt32();
        if (e.TryGetProperty("name", out v)) skill.name = SaveJson.NullableText(v);
        if (e.TryGetProperty("level", out v)) skill.level = v.GetInt32();
        if (e.TryGetProperty("type", out v)) skill.type = (SkillType)v.GetInt32();
        return skill;
    }

    public static void WriteFormula(Utf8JsonWriter w, Formula formula)
    {
        w.WriteStartObject();
        w.WriteNumber("id", formula.id);
        w.WriteNumber("itemID", formula.itemID);
        // The spelling is part of the save format. Changing it, even in writer and reader
        // together, would leave the value in existing saves unread.
        w.WriteNumber("meterialID", formula.meterialID);
        w.WriteEndObject();
    }

    public static Formula ReadFormula(JsonElement e)
    {
        SaveJson.Object(e, "formula");
        var formula = new Formula();
        if (e.TryGetProperty("id", out var v)) formula.id = v.GetInt32();
        if (e.TryGetProperty("itemID", out v)) formula.itemID = v.GetInt32();
        if (e.TryGetProperty("meterialID", out v)) formula.meterialID = v.GetInt32();
        return formula;
    }
}
