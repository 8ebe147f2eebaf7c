using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// One shop entry: the item's texts, its buy button and the countdown of its lock. The countdown
/// is redrawn once per second, not every tick.
/// </summary>
public sealed class ShopItemView : Component
{
    public const string LockedMessage = "广告冷却中...";

    public IShopItem shopItem = null!;
    public float timeDelta;
    public Node coldDownGo = null!;
    public Label coldDownText = null!;
    public Button buyBtn = null!;

    protected override void Awake()
    {
        shopItem.Init();
        Node.Get<Label>("Name").Text = shopItem.Name();
        Node.Get<Image>("Icon/Image").SetSprite(shopItem.IconPath());
        Node.Get<Label>("Content/UpDesc").Text = shopItem.UpDesc();
        Node.Get<Label>("Content/DownDesc").Text = shopItem.DownDesc();
        buyBtn = Node.Get<Button>("Bottom/Button");
        Node.Get<Label>("Bottom/Button/Text").Text = shopItem.ButtonText();
        coldDownGo = Node.Get("Bottom/ColdDown");
        coldDownText = coldDownGo.RequireComponent<Label>();
        buyBtn.AddClick(Buy);
        // A lock saved at the last exit shows at once, instead of a button that only refuses.
        if (Locks.TryGetValue(shopItem.ID(), out var end)) ShowLock(end);
    }

    private static Dictionary<int, DateTime> Locks => Global.userModel.adColdDownTimeMap;

    /// <summary>The buy button: refused while locked, otherwise the purchase and, if it went through, the lock.</summary>
    public void Buy()
    {
        if (Locks.ContainsKey(shopItem.ID()))
        {
            FloatMessages.Show(LockedMessage);
            return;
        }
        if (!shopItem.Active()) return;
        var end = shopItem.NextTime();
        Locks[shopItem.ID()] = end;
        ShowLock(end);
    }

    private void ShowLock(DateTime end)
    {
        coldDownGo.SetActive(true);
        coldDownText.Text = FormatCountdown(TimeManager.WebTime, end);
        buyBtn.Interactable = false;
    }

    protected override void FixedUpdate()
    {
        if (!Locks.TryGetValue(shopItem.ID(), out var end)) return;
        timeDelta += Time.DeltaTime;
        if (timeDelta < 1.0f) return;
        timeDelta = 0;
        var now = TimeManager.WebTime;
        coldDownText.Text = FormatCountdown(now, end);
        if (now > end)
        {
            Locks.Remove(shopItem.ID());
            coldDownGo.SetActive(false);
            buyBtn.Interactable = true;
            shopItem.Reload();
        }
    }

    /// <summary>The time between now and the lock's end as hh:mm:ss, without a sign.</summary>
    public static string FormatCountdown(DateTime now, DateTime end) => (now - end).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
