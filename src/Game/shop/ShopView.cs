using Engine.Scene;

namespace Game;

/// <summary>The shop tab: one entry per item of the catalogue.</summary>
public sealed class ShopView : Component
{
    public const string ItemTemplate = "Prefabs/ShopItem";

    public string shopItemIns = ItemTemplate;
    public Node content = null!;

    protected override void Awake()
    {
        content = Node.Get("Viewport/Content");
        foreach (var item in ShopModel.shopItem)
        {
            // The entry learns its item before it is shown, since showing it prepares the item.
            var entry = Templates.Instantiate(shopItemIns);
            entry.RequireComponent<ShopItemView>().shopItem = item;
            entry.Name = EntryName(item);
            entry.SetParent(content);
            Util.ResetTransform(entry);
        }
    }

    /// <summary>Entries are named by item id ("ShopItem1"), so each can be found by its path.</summary>
    public static string EntryName(IShopItem item) => "ShopItem" + item.ID().ToString(System.Globalization.CultureInfo.InvariantCulture);
}
