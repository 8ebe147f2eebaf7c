namespace Game;

/// <summary>
/// Game-wide constants and lookup tables. The tables are built once, on first use, and nobody
/// changes them afterwards; the three deployment tables (time servers, chat group, gift codes)
/// start with the shipped values and take the values of the settings file at start-up.
/// </summary>
public static partial class Define
{
    public const string Version = "0.4.1";
    public const int BundleVersionCode = 5;
    public const int MaxOfflineSecond = 43200;
    public const string SaveFileName = "my.save";
    public const int MaxHeroEquipmentNum = 4;
    public const int UpdateRecuitHero = 7200;
    public const int RecruitHeroSlot = 6;
    public const int SellItemDiamondPerDay = 1000;
    public const int AvatarCount = 37;
    public const int MaxGridCount = 300;
    public const int MaxCombieGridCount = 9;
    public const int VideoDiamondReward = 1000;
    public const int MaxVideoDiamondRewardOnce = 3000;
    public const int VideoDiamondIncreaseOnce = 200;

    /// <summary>The players' chat group number; a deployment setting (settings file).</summary>
    [NotGameState("the deployment's setting, read once at boot")]
    public static string QQGroupID { get; private set; } = ShippedQQGroupID;

    internal const string ShippedQQGroupID = "583920174";
}
