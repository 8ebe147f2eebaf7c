namespace Game;

/// <summary>An entry of the shop: its texts and icon, its purchase, and the lock a purchase starts.</summary>
public interface IShopItem
{
    /// <summary>One-time preparation, when the item's view first becomes active.</summary>
    void Init();
    string Name();
    string UpDesc();
    string DownDesc();
    string ButtonText();
    string IconPath();

    /// <summary>The item id; the key of its lock in <see cref="UserModel.adColdDownTimeMap"/>.</summary>
    int ID();

    /// <summary>Performs the purchase; true if it went through (then the lock starts).</summary>
    bool Active();

    /// <summary>The item's lock has run out.</summary>
    void Reload();

    /// <summary>The end of the lock a purchase made now starts (game clock).</summary>
    DateTime NextTime();
}
