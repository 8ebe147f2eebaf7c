namespace Game;

// The steps of start-up and of the frame that belong to other parts of the game. Each part
// implements its hook in its own folder, in a file "GameSession.<Part>.cs":
//     public partial class GameSession { partial void RegisterSkills() { ... } }
// A hook nobody implemented yet does nothing.
public partial class GameSession
{
    /// <summary>Puts the attack skill (2001) and the passive skill (1001) into the pools of <see cref="Global"/>. Heroes/skills.</summary>
    partial void RegisterSkills();

    /// <summary>Appends the video item and the recruit-token item to the shop list. Shop.</summary>
    partial void RegisterShopItems();

    /// <summary>Credits the offline reward of this type (closed game at start-up, background on return). Offline reward.</summary>
    partial void CreditOfflineReward(OffLineRewardType type);

    /// <summary>Refreshes the recruit list when it is due (<c>RecruitModel.update</c>); every frame after the clock. Shop/recruitment.</summary>
    partial void UpdateRecruits();

    /// <summary>Pays the mine's gold for every whole second played; every frame after the clock. Buildings.</summary>
    partial void UpdateBuildings(float deltaSeconds);

    /// <summary>Applies the notch-safe layout (<c>Util.OpenLiuHaiPing</c>) when the player switched it on. UI/notch.</summary>
    partial void ApplyNotchLayout();
}
