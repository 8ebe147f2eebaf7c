/*
 * Turns the save's models into JSON objects and back with a writer and a reader per model, which
 * EnsureRegistered hands to SaveCodec. Each reader here checks that the element is an object,
 * constructs a new model and overwrites only the members the JSON holds, so a save that lacks a
 * member keeps the constructed value. Hero, building, bag and recruit data is class-wide: reading
 * it replaces static state as a side effect, which SaveSandbox records beforehand and puts back.
 * Values are taken as stored; range checks are left to SaveRepair.
 */
using System.Globalization;
using System.Text.Json;

namespace Game;

// The six entries. Class-wide lists are stored with their model's entry and assigned back,
// replacing the lists, when that entry is read.
internal static partial class SaveSchema
{
    private static bool _registered;

    public static void EnsureRegistered()
    {
        if (_registered) return;
        SaveCodec<UserModel>.Register(WriteUser, ReadUser);
        SaveCodec<HeroModel>.Register(WriteHeroModel, ReadHeroModel);
        SaveCodec<BossModel>.Register(WriteBossModel, ReadBossModel);
        SaveCodec<BuildingModel>.Register(WriteBuildingModel, ReadBuildingModel);
        SaveCodec<BagModel>.Register(WriteBagModel, ReadBagModel);
        SaveCodec<RecruitModel>.Register(WriteRecruitModel, ReadRecruitModel);
        SaveCodec<StatsModel>.Register(WriteStats, ReadStats);
        // Set only after the last Register call, so a call that throws part-way leaves it false
        // and the next EnsureRegistered goes through all of them again.
        _registered = true;
    }

    public static void WriteUser(Utf8JsonWriter w, UserModel user)
    {
        w.WriteStartObject();
        w.WriteBoolean("isFirstPlay", user.isFirstPlay);
        w.WriteNumber("money", user.money);
        w.WriteNumber("diamond", user.diamond);
        w.WriteNumber("adNum", user.adNum);
        w.WriteNumber("adGetDiamondNum", user.adGetDiamondNum);
        w.WriteNumber("totalDiamond", user.totalDiamond);
        w.WriteNumber("lastSaveTime", user.lastSaveTime);
        w.WriteNumber("lastExitTime", user.lastExitTime);
        w.WriteNumber("playTotalTime", user.playTotalTime);
        w.WriteNumber("heroUniqID", user.heroUniqID);
        w.WriteNumber("dailyRewardStep", user.dailyRewardStep);
        SaveJson.WriteTime(w, "lastDailyRewardTime", user.lastDailyRewardTime);
        w.WriteNumber("todaySellItemDiamond", user.todaySellItemDiamond);
        w.WriteBoolean("isOpenLiuHaiPing", user.isOpenLiuHaiPing);
        // This list and the map below are enumerated without a null check, so both must exist
        // here; RepairUser puts empty ones in place of null after a load.
        w.WriteStartArray("giftRecord");
        foreach (var code in user.giftRecord) w.WriteStringValue(code);
        w.WriteEndArray();
        w.WriteStartObject("adColdDownTimeMap");
        // JSON member names are text, so the int key is written in invariant form, 3 as "3", and
        // ReadUser parses it with the same culture.
        foreach (var pair in user.adColdDownTimeMap)
            SaveJson.WriteTime(w, pair.Key.ToString(CultureInfo.InvariantCulture), pair.Value);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    public static UserModel ReadUser(JsonElement e)
    {
        SaveJson.Object(e, "user");
        // Construction registers the model on the bus, as a new one would be.
        var user = new UserModel();
        // This first call declares v and the later ones reuse it. A missing member skips its
        // assignment, so a save without money keeps the amount a new UserModel starts with.
        if (e.TryGetProperty("isFirstPlay", out var v)) user.isFirstPlay = v.GetBoolean();
        // The getter has to match the width of the field: GetInt32 throws on a number above
        // 2,147,483,647, which a long such as money can hold.
        if (e.TryGetProperty("money", out v)) user.money = v.GetInt64();
        if (e.TryGetProperty("diamond", out v)) user.diamond = v.GetInt64();
        if (e.TryGetProperty("adNum", out v)) user.adNum = v.GetInt32();
        if (e.TryGetProperty("adGetDiamondNum", out v)) user.adGetDiamondNum = v.GetInt32();
        if (e.TryGetProperty("totalDiamond", out v)) user.totalDiamond = v.GetInt64();
        if (e.TryGetProperty("lastSaveTime", out v)) user.lastSaveTime = v.GetInt64();
        if (e.TryGetProperty("lastExitTime", out v)) user.lastExitTime = v.GetInt64();
        if (e.TryGetProperty("playTotalTime", out v)) user.playTotalTime = v.GetInt32();
        if (e.TryGetProperty("heroUniqID", out v)) user.heroUniqID = v.GetInt32();
        if (e.TryGetProperty("dailyRewardStep", out v)) user.dailyRewardStep = v.GetInt32();
        if (e.TryGetProperty("lastDailyRewardTime", out v)) user.lastDailyRewardTime = SaveJson.Time(v);
        if (e.TryGetProperty("todaySellItemDiamond", out v)) user.todaySellItemDiamond = v.GetInt32();
        if (e.TryGetProperty("isOpenLiuHaiPing", out v)) user.isOpenLiuHaiPing = v.GetBoolean();
        if (e.TryGetProperty("giftRecord", out v)) user.giftRecord = SaveJson.List(v, SaveJson.Text);
        if (e.TryGetProperty("adColdDownTimeMap", out v))
        {
            // Filled apart and assigned at the end, so the model gets the whole map or, when a
            // name is no integer and int.Parse throws, none of it. A repeated key keeps its last
            // time.
            var map = new Dictionary<int, DateTime>();
            foreach (var entry in SaveJson.Object(v, "advert cooldowns").EnumerateObject())
                map[int.Parse(entry.Name, NumberStyles.Integer, CultureInfo.InvariantCulture)] = SaveJson.Time(entry.Value);
            user.adColdDownTimeMap = map;
        }
        return user;
    }

    public static void WriteHeroModel(Utf8JsonWriter w, HeroModel model)
    {
        w.WriteStartObject();
        // The model argument gives no data: the list and the number belong to the class, so this
        // stores whatever HeroModel holds at the moment of the call.
        SaveJson.WriteList(w, "heroList", HeroModel.heroList, WriteHero);
        w.WriteNumber("upLevelNum", HeroModel.upLevelNum);
        w.WriteEndObject();
    }

    public static HeroModel ReadHeroModel(JsonElement e)
    {
        SaveJson.Object(e, "hero model");
        var model = new HeroModel();
        // Assigned after the construction, so the stored list replaces whatever the class held. If
        // upLevelNum then fails to read, the new list is already in place, and it takes
        // SaveSandbox to bring the running game's list back.
        if (e.TryGetProperty("heroList", out var v)) HeroModel.heroList = SaveJson.List(v, ReadHero);
        if (e.TryGetProperty("upLevelNum", out v)) HeroModel.upLevelNum = v.GetInt32();
        return model;
    }

    public static void WriteBossModel(Utf8JsonWriter w, BossModel model)
    {
        w.WriteStartObject();
        w.WriteNumber("processBossID", model.processBossID);
        w.WriteNumber("chooseBossID", model.chooseBossID);
        // WriteBoss writes a bare value, an object or null, so the member name has to be written
        // first.
        w.WritePropertyName("curBossInfo");
        WriteBoss(w, model.curBossInfo);
        w.WriteNumber("challengeMode", (int)model.challengeMode);
        WriteKillCounts(w, model);
        w.WriteEndObject();
    }

    public static BossModel ReadBossModel(JsonElement e)
    {
        SaveJson.Object(e, "boss model");
        var model = new BossModel();
        if (e.TryGetProperty("processBossID", out var v)) model.processBossID = v.GetInt32();
        if (e.TryGetProperty("chooseBossID", out v)) model.chooseBossID = v.GetInt32();
        if (e.TryGetProperty("curBossInfo", out v)) model.curBossInfo = ReadBoss(v);
        // The cast accepts any int; once the first game is set up, RepairBoss turns a number
        // outside ChallengeMode into Process.
        if (e.TryGetProperty("challengeMode", out v)) model.challengeMode = (ChallengeMode)v.GetInt32();
        // Gets the whole element, not one member, because it looks up killCounts itself and
        // returns without a change when the entry lacks it.
        ReadKillCounts(e, model);
        return model;
    }

    public static void WriteBuildingModel(Utf8JsonWriter w, BuildingModel model)
    {
        w.WriteStartObject();
        SaveJson.WriteList(w, "buildings", BuildingModel.buildings, WriteBuilding);
        w.WriteEndObject();
    }

    public static BuildingModel ReadBuildingModel(JsonElement e)
    {
        SaveJson.Object(e, "building model");
        var model = new BuildingModel();
        if (e.TryGetProperty("buildings", out var v)) BuildingModel.buildings = SaveJson.List(v, ReadBuilding);
        return model;
    }

    public static void WriteBagModel(Utf8JsonWriter w, BagModel model)
    {
        w.WriteStartObject();
        SaveJson.WriteList(w, "equipmentList", BagModel.equipmentList, WriteEquipment);
        SaveJson.WriteList(w, "formulas", BagModel.formulas, WriteFormula);
        WriteEverOwned(w);
        w.WriteEndObject();
    }

    public static BagModel ReadBagModel(JsonElement e)
    {
        SaveJson.Object(e, "bag model");
        var model = new BagModel();
        if (e.TryGetProperty("equipmentList", out var v)) BagModel.equipmentList = SaveJson.List(v, ReadEquipment);
        if (e.TryGetProperty("formulas", out v)) BagModel.formulas = SaveJson.List(v, ReadFormula);
        ReadEverOwned(e);
        return model;
    }

    public static void WriteRecruitModel(Utf8JsonWriter w, RecruitModel model)
    {
        w.WriteStartObject();
        // Candidates go through the same WriteHero as the roster, so a member added to the hero
        // record reaches both lists.
        SaveJson.WriteList(w, "waitRecruitHeros", RecruitModel.waitRecruitHeros, WriteHero);
        w.WriteNumber("lastUpdateTime", RecruitModel.lastUpdateTime);
        w.WriteEndObject();
    }

    public static RecruitModel ReadRecruitModel(JsonElement e)
    {
        SaveJson.Object(e, "recruit model");
        var model = new RecruitModel();
        if (e.TryGetProperty("waitRecruitHeros", out var v)) RecruitModel.waitRecruitHeros = SaveJson.List(v, ReadHero);
        if (e.TryGetProperty("lastUpdateTime", out v)) RecruitModel.lastUpdateTime = v.GetInt64();
        return model;
    }
}
