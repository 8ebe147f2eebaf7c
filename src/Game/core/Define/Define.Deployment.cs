namespace Game;

public static partial class Define
{
    // The shipped defaults: settings.json is created from them on a first start.
    // Declared as functions of constants so that they exist before the tables that copy them.
    internal static string[] ShippedNTPServers => new[]
    {
        "ntp.aliyun.com", "ntp.tencent.com", "cn.pool.ntp.org", "time.windows.com", "pool.ntp.org",
    };

    internal static KeyValuePair<string, int>[] ShippedFuliCodes => new[]
    {
        new KeyValuePair<string, int>("QW2T7", 2000),
        new KeyValuePair<string, int>("ZX48K", 2000),
        new KeyValuePair<string, int>("MN3P9", 2000),
        new KeyValuePair<string, int>("RT6Y2", 2000),
        new KeyValuePair<string, int>("KP7J4", 2000),
        new KeyValuePair<string, int>("VB9G3", 2000),
        new KeyValuePair<string, int>("LU5E8", 10000),
    };

    /// <summary>
    /// Puts the deployment values of the settings file in place of the shipped ones. Called once
    /// at start-up, before anybody reads the three tables.
    /// </summary>
    internal static void ApplyDeployment(IReadOnlyList<string> ntpServers, string qqGroupId,
        IReadOnlyList<KeyValuePair<string, int>> giftCodes)
    {
        NTPServerAddrList.Clear();
        NTPServerAddrList.AddRange(ntpServers);
        QQGroupID = qqGroupId;
        FuliCode.Clear();
        foreach (var pair in giftCodes) FuliCode[pair.Key] = pair.Value;
    }

    private static Dictionary<string, int> NewGiftTable(IEnumerable<KeyValuePair<string, int>> pairs)
    {
        var table = new Dictionary<string, int>();
        foreach (var pair in pairs) table[pair.Key] = pair.Value;
        return table;
    }
}
