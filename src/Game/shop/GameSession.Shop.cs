namespace Game;

public partial class GameSession
{
    // The catalogue is class-wide: a second start in the same process must not list each item twice.
    partial void RegisterShopItems()
    {
        ShopModel.shopItem.Clear();
        ShopModel.shopItem.Add(new ShopVideoItem());
        ShopModel.shopItem.Add(new ShopZhaoMuLingItem());
    }
}
