namespace Game;

/// <summary>A request for one rewarded video of a placement.</summary>
public sealed record AdSlot(
    string codeId,
    bool supportDeepLink,
    int imageWidth,
    int imageHeight,
    string userId,
    string rewardName,
    int rewardAmount,
    string mediaExtra,
    AdOrientation orientation);
