using Game;
using System.Globalization;

namespace Simulate;

/// <summary>How the report writes spans of time and big numbers.</summary>
public static class Durations
{
    /// <summary>"3 d 04:12" for game time, "0 d 00:05" for five minutes.</summary>
    public static string Game(double seconds)
    {
        long total = (long)Math.Round(seconds);
        long days = total / 86400;
        long hours = total % 86400 / 3600;
        long minutes = total % 3600 / 60;
        return string.Create(CultureInfo.InvariantCulture, $"{days} d {hours:00}:{minutes:00}");
    }

    /// <summary>"12.5 h" of play, minutes below an hour: "7 min".</summary>
    public static string Play(double seconds)
    {
        if (seconds < 3600) return string.Create(CultureInfo.InvariantCulture, $"{Math.Round(seconds / 60)} min");
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:0.0} h");
    }

    /// <summary>Numbers in the engineers' notation: 1234 as it is, 1.23e9 past a million.</summary>
    public static string Amount(BigNum value)
    {
        if (value.IsExact || value.Exponent < 300) return Amount((double)value);
        return value.Mantissa.ToString("0.00", CultureInfo.InvariantCulture) + "e" + value.Exponent.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc cref="Amount(BigNum)"/>
    public static string Amount(double value)
    {
        if (Math.Abs(value) < 1_000_000) return value.ToString("0", CultureInfo.InvariantCulture);
        return value.ToString("0.00e0", CultureInfo.InvariantCulture);
    }
}
