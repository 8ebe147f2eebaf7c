namespace Game;

/// <summary>The shop's catalogue, in the order shown.</summary>
public class ShopModel
{
    public static List<IShopItem> shopItem = new();
}
