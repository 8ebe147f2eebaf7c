/*
 * Hands the session's offline crediting to OfflineRewardCredit.
 */
namespace Game;

public partial class GameSession
{
    /// <summary>
    /// Result is discarded; if the save fails, payment waits for CreditPending.
    /// </summary>
    partial void CreditOfflineReward(OffLineRewardType type) => OfflineRewardCredit.Credit(type);
}
