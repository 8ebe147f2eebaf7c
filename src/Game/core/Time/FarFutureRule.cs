using System.Text.Json;
using Engine.Hosting;

namespace Game;

/// <summary>
/// A time server's answer far in the future (more than a day past both this machine's clock and the
/// last time the save was written) would be written into the save and pay its whole gap as time
/// away; such an answer counts only when a second server agrees with it within a minute.
/// </summary>
public sealed class FarFutureRule
{
    public static readonly TimeSpan Ahead = TimeSpan.FromDays(1);
    public static readonly TimeSpan Agreement = TimeSpan.FromMinutes(1);

    private readonly DateTime _latestKnownUtc;
    private readonly List<DateTime> _farAnswers = new();

    public FarFutureRule(DateTime latestKnownUtc) => _latestKnownUtc = latestKnownUtc;

    /// <summary>The rule for a synchronisation now: the later of the machine's clock and the save's last write.</summary>
    public static FarFutureRule ForNow()
    {
        var machine = DateTime.UtcNow;
        var saved = LastSaveUtc();
        return new FarFutureRule(saved > machine ? saved : machine);
    }

    /// <summary>The answer to use (a local time), or null when it waits for a second server to agree.</summary>
    public DateTime? Offer(DateTime answer)
    {
        if (GamePlatform.Current.Clock.IsDeviceClock) return answer;
        var utc = answer.ToUniversalTime();
        if (utc - _latestKnownUtc <= Ahead) return answer;
        foreach (var earlier in _farAnswers)
            if ((utc - earlier).Duration() <= Agreement) return answer;
        _farAnswers.Add(utc);
        Log.Warning($"服务器时间 {answer} 远超本机时间和存档时间, 需要另一台服务器确认");
        return null;
    }

    // The running game's own record, or before the save is loaded the file's.
    private static DateTime LastSaveUtc()
    {
        long seconds = Global.userModel is { } user ? user.lastSaveTime : LastSaveInFile();
        return seconds > 0 && seconds < 253_402_300_799 ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime : DateTime.MinValue;
    }

    private static long LastSaveInFile()
    {
        if (Util.saveStore.ReadFileOrNull() is not { } bytes) return 0;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.GetProperty("entries").GetProperty("user").TryGetProperty("lastSaveTime", out var saved)
                   && saved.TryGetInt64(out long value) ? value : 0;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return 0;
        }
    }
}
