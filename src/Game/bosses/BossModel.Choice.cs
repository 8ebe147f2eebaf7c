namespace Game;

public partial class BossModel
{
    /// <summary>
    /// The player's choice of a boss already reached: it is fought from full hit points at once,
    /// announced as the change (<see cref="NoticeType.BossChange"/>) and then as born.
    /// </summary>
    public void Challenge(int bossID)
    {
        curBossInfo = CloneBoss(bossID);
        Dispatcher.Instance.SendNotification(NoticeType.BossChange, curBossInfo);
        Dispatcher.Instance.SendNotification(NoticeType.BossBorn, curBossInfo);
    }

    /// <summary>Fighting on to the next boss, or the same boss again after each defeat: the other of the two. Returns the new mode.</summary>
    public ChallengeMode ToggleChallengeMode()
    {
        challengeMode = challengeMode == ChallengeMode.Process ? ChallengeMode.Repeat : ChallengeMode.Process;
        return challengeMode;
    }
}
