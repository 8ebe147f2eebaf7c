namespace Game;

/// <summary>Called when the advertising service confirms that a video's reward was earned.</summary>
public delegate void RewardResultHandler(int amount, string rewardType);
