namespace Game;

/// <summary>The perks of the soul-stone shop; the number is the perk's id in the save, never reused.</summary>
public enum PerkKind
{
    OfflineHours = 1,
    DropChance = 2,
    StartBoss = 3,
    RecruitRefresh = 4,
    LevelPower = 5,
    SoulPower = 6,
    AutoLevel = 7,
    AutoEquip = 8,
    AutoSell = 9,
    AutoRebirth = 10,
    TowerStart = 11,
}
