namespace Game;

/// <summary>Message type on the notification bus.</summary>
public enum NoticeType
{
    LoadedSave = 1,
    BossHurt = 2,
    HeroUpgrade = 3,
    MoneyChange = 4,
    DiamondChange = 5,
    BossDead = 6,
    BossBorn = 7,
    BossChange = 8,
    AddItem = 9,
    RescruitHero = 10,
    RequestEquipItem = 11,
    RequestUnEquipItem = 12,
    EnhanceItem = 13,
    EquipItem = 14,
    UnEquipItem = 15,
    SellItem = 16,
    LockItem = 17,
    DeleteItem = 18,
    ReflushRecuritHeros = 19,
    FireHero = 20,
    OpenDialog = 21,
    BuildingChoose = 22,
    DialogBuildingChoose = 23,
    DialogBuildingUpgrade = 24,

    /// <summary>A plot was built or upgraded (payload: the <see cref="Building"/>): building effects changed.</summary>
    BuildingChange = 25,

    /// <summary>A short message the rules tell the player (payload: the text); the main scene floats it.</summary>
    Toast = 26,

    /// <summary>"全部升级" raised heroes of the roster (payload: the <see cref="Game.RosterLevelled"/>); one per press.</summary>
    RosterLevelled = 27,
}
