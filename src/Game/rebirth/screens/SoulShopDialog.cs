using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The soul-stone shop: every perk with its level, what it does now and at the next level, and
/// the price of that level, all shown before buying; a press buys through <see cref="SoulShop.Buy"/>.
/// </summary>
public sealed class SoulShopDialog : Component, IEscapeHandler
{
    public const string StonesFormat = "魂石:{0}";
    public const string LevelFormat = "{0}  Lv.{1}/{2}";
    public const string NowFormat = "当前:{0}\n下一级:{1}";
    public const string PriceFormat = "{0}魂石";
    public const string Unlocked = "已解锁";
    public const string BoughtFormat = "{0}升到{1}级";

    private Label _stones = null!;
    private readonly List<(PerkInfo Perk, Label Name, Label Effect, Label Price, Image Fill)> _cards = new();

    public static SoulShopDialog? Open() =>
        DialogPlacement.Open(SoulShopDialogLayout.NodeName, SoulShopDialogLayout.Build)?.GetComponent<SoulShopDialog>();

    protected override void Awake()
    {
        var panel = Node.Get("Panel");
        panel.Get<Button>("Top/Close").AddClick(() => Node.SetActive(false));
        _stones = panel.Get<Label>("Stones");
        foreach (var perk in SoulShop.Perks)
        {
            var card = panel.Get("List/Viewport/Content/" + perk.Kind);
            var kind = perk.Kind;
            card.Get<Button>("Buy").AddClick(() => OnBuy(kind));
            _cards.Add((perk, card.Get<Label>("Name"), card.Get<Label>("Effect"), card.Get<Label>("Buy/Text"), card.Get("Buy").GetComponent<Image>()!));
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    public void Refresh()
    {
        _stones.Text = Format(StonesFormat, Util.ToChinaNumber(Global.rebirthModel.soulStone));
        foreach (var (perk, name, effect, price, fill) in _cards)
        {
            int level = SoulShop.Level(perk.Kind);
            bool full = level >= perk.MaxLevel;
            name.Text = Format(LevelFormat, perk.Name, level, perk.MaxLevel);
            effect.Text = perk.IsUnlock
                ? (full ? Unlocked : perk.EffectAt(1))
                : Format(NowFormat, level == 0 ? "无" : perk.EffectAt(level), full ? SoulShop.AtMaxLevel : perk.EffectAt(level + 1));
            price.Text = full ? SoulShop.AtMaxLevel : Format(PriceFormat, Util.ToChinaNumber(perk.PriceAt(level)));
            // Gold while it can be bought, plain when full or short of stones.
            UiKit.Restyle(fill, price, !full && Global.rebirthModel.soulStone >= perk.PriceAt(level) ? ButtonStyle.Primary : ButtonStyle.Secondary);
        }
    }

    private void OnBuy(PerkKind kind)
    {
        switch (SoulShop.Buy(kind))
        {
            case PerkPurchase.NotEnoughStones:
                Util.ShowFloatMsg(SoulShop.NotEnoughStones);
                return;
            case PerkPurchase.MaxLevel:
                Util.ShowFloatMsg(SoulShop.AtMaxLevel);
                return;
        }
        Util.ShowFloatMsg(Format(BoughtFormat, SoulShop.Info(kind).Name, SoulShop.Level(kind)));
        Refresh();
        SaveSoon();
    }

    // A purchase is kept at once: the stones are gone from the balance whatever happens next.
    private static void SaveSoon() => Util.writeSave();

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
