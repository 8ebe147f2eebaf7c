namespace Game;

/// <summary>
/// Deployment settings, kept by the platform's settings store (settings.json in the data
/// directory, created with the shipped defaults on a first start). The values (gift codes, ids)
/// are never written to the log.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    public List<string> ntpServers { get; set; } = new(Define.ShippedNTPServers);
    public string qqGroupId { get; set; } = Define.ShippedQQGroupID;
    public List<string> advertPlacementIds { get; set; } = new()
    {
        "ad-reward-diamond-1", "ad-reward-diamond-2", "ad-reward-diamond-3",
        "ad-reward-equip-1", "ad-reward-equip-2", "ad-reward-equip-3",
        "ad-reward-offline-1", "ad-reward-offline-2", "ad-reward-recruit-1",
    };
    public string crashReporterAppId { get; set; } = "idleheroes-desktop-7f3a21";
    public List<GiftCodeSetting> giftCodes { get; set; } = ShippedGiftCodes();
    public WindowSetting window { get; set; } = new();
    public AdProviderSetting ads { get; set; } = new();

    /// <summary>The settings of this start (loaded by <see cref="Load"/>; the shipped defaults before).</summary>
    [NotGameState("the deployment's settings, read once at boot")]
    public static GameSettings Current { get; private set; } = new();

    /// <summary>
    /// Reads the deployment settings from the platform's settings store (settings.json in the data
    /// directory, written with the shipped defaults on a first start) and puts the deployment
    /// tables in place. What cannot be read falls back to the defaults.
    /// </summary>
    public static GameSettings Load()
    {
        var settings = GamePlatform.Current.Settings.ReadDeployment();
        Apply(settings);
        return settings;
    }

    /// <summary>Makes these the settings of this start and hands the deployment tables to <see cref="Define"/>.</summary>
    public static void Apply(GameSettings settings)
    {
        Current = settings;
        var codes = new List<KeyValuePair<string, int>>(settings.giftCodes.Count);
        foreach (var gift in settings.giftCodes)
            if (gift is { code.Length: > 0 }) codes.Add(new(gift.code.ToUpperInvariant(), gift.diamonds));
        Define.ApplyDeployment(settings.ntpServers, settings.qqGroupId, codes);
    }

    /// <summary>Back to the shipped defaults (tests).</summary>
    internal static void Reset() => Apply(new GameSettings());

    private static List<GiftCodeSetting> ShippedGiftCodes()
    {
        var list = new List<GiftCodeSetting>();
        foreach (var pair in Define.ShippedFuliCodes) list.Add(new GiftCodeSetting { code = pair.Key, diamonds = pair.Value });
        return list;
    }
}
