using System.Globalization;
using System.Reflection;

namespace Game;

/// <summary>
/// The day the game was built (UTC midnight), stamped into the assembly by the build. No clock
/// that tells the truth can show an earlier time, so a time server that does is answering wrong.
/// </summary>
public static class BuildDate
{
    // Used only when the stamp is missing (a build outside our project file).
    private static readonly DateTime Fallback = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime Utc { get; } = Read();

    private static DateTime Read()
    {
        foreach (var meta in typeof(BuildDate).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (meta.Key == "BuildDate" && DateTime.TryParseExact(meta.Value, "yyyy-MM-dd", CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date))
                return DateTime.SpecifyKind(date, DateTimeKind.Utc);
        }
        return Fallback;
    }
}
