using System.Globalization;

namespace Game;

/// <summary>
/// Gift codes: a code of the configured table pays its diamonds once per player. The typed text
/// is only ever looked up in that table; it never reaches a query, a path or the log.
/// </summary>
public static class FuliRules
{
    public const string EmptyMessage = "兑换码不能为空";
    public const string InvalidMessage = "对不起,兑换码无效";
    public const string UsedMessage = "对不起,该兑换码已经兑换过了.";
    public const string RedeemedFormat = "成功兑换{0}钻石";

    /// <summary>Longest text worth looking up; the input field takes no more, and longer pasted text is refused as invalid.</summary>
    public const int MaxCodeLength = 16;

    /// <summary>True if the player already redeemed exactly this code.</summary>
    public static bool hasExchange(string key)
    {
        var record = Global.userModel.giftRecord;
        for (int i = 0; i < record.Count; i++)
            if (string.Equals(record[i], key, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Redeems a typed code (case does not matter, blanks do); shows why when it refuses.</summary>
    public static bool Redeem(string text)
    {
        if (text.Length == 0)
        {
            FloatMessages.Show(EmptyMessage);
            return false;
        }
        // Upper case without the player's culture: a Turkish "i" must not turn a code into another.
        string? code = text.Length <= MaxCodeLength ? text.ToUpperInvariant() : null;
        if (code is null || !Define.FuliCode.TryGetValue(code, out int amount))
        {
            FloatMessages.Show(InvalidMessage);
            return false;
        }
        if (hasExchange(code))
        {
            FloatMessages.Show(UsedMessage);
            return false;
        }
        Global.userModel.addDiamond(amount);
        FloatMessages.Show(string.Format(CultureInfo.InvariantCulture, RedeemedFormat, amount));
        Global.userModel.giftRecord.Add(code);
        return true;
    }
}
