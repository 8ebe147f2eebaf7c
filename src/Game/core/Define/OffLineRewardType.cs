namespace Game;

/// <summary>Offline reward for a closed game (credited at start-up) or for time in the background.</summary>
public enum OffLineRewardType
{
    Offline = 0,
    Background = 1,
}
