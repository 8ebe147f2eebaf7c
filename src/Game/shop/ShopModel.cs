namespace Game;

/// <summary>The shop's catalogue, in the order shown.</summary>
public class ShopModel
{
    public static List<IShopItem> shopItem
    {
        get => GameState.ShopItems.Value;
        set => GameState.ShopItems.Value = value;
    }

    /// <summary>Lists the video item and then the recruit-token item.</summary>
    public static void RegisterShopItems()
    {
        // The catalogue is class-wide: a second start in the same process must not list each item twice.
        shopItem.Clear();
        shopItem.Add(new ShopVideoItem());
        shopItem.Add(new ShopZhaoMuLingItem());
    }
}
