using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The bag tools: the order of the bag screen (remembered in the player settings), the kind it
/// shows, and selling by filter, asked first with what it pays: every unlocked bag item of the
/// kind shown below a level. Worn items are not in the bag and never sold here.
/// </summary>
public sealed class BagTools : Component
{
    public const string SellTitle = "按条件出售";
    public const string SellQuestion = "出售{0}件等级低于{1}的{2},回收金币{3}, 钻石{4} 是否出售?";
    public const string NothingMatches = "没有符合条件的未锁定装备";
    public const int MaxLevelBound = 1000;

    /// <summary>Items below this level are sold; starts at 10.</summary>
    public int levelBound = 10;

    private readonly List<(BagSort sort, Image fill, Label text)> _sorts = new();
    private readonly List<(EquipmentType? kind, Image fill, Label text)> _kinds = new();
    private Label _level = null!, _what = null!;

    /// <summary>Shows the dialog over the others of the running main scene (built on first use).</summary>
    public static BagTools? Open() => DialogPlacement.Open(BagToolsLayout.NodeName, BagToolsLayout.Build)?.GetComponent<BagTools>();

    protected override void Awake()
    {
        var panel = Node.Get("Panel");
        panel.Get<Button>("Top/Close").AddClick(() => Node.SetActive(false));
        foreach (var sort in BagOrder.Sorts)
        {
            var node = panel.Get("Sort/" + sort);
            node.RequireComponent<Button>().AddClick(() => ChooseSort(sort));
            _sorts.Add((sort, node.RequireComponent<Image>(), node.Get<Label>("Text")));
        }
        AddKind(panel.Get("Kind/All"), null);
        foreach (var kind in BagOrder.Kinds) AddKind(panel.Get("Kind/" + kind), kind);
        _level = panel.Get<Label>("Sell/Level");
        _what = panel.Get<Label>("Sell/What");
        panel.Get<Button>("Sell/Less").AddClick(() => SetLevelBound(levelBound - 1));
        panel.Get<Button>("Sell/More").AddClick(() => SetLevelBound(levelBound + 1));
        panel.Get<Button>("SellBtn").AddClick(RequestSale);
    }

    protected override void OnEnable() => Refresh();

    public void ChooseSort(BagSort sort)
    {
        PlayerSettingsStore.Change(s => s.bagSort = sort.ToString());
        BagView.RefreshShown();
        Refresh();
    }

    public void ChooseKind(EquipmentType? kind)
    {
        BagOrder.shownKind = kind;
        BagView.RefreshShown();
        Refresh();
    }

    public void SetLevelBound(int level)
    {
        levelBound = Math.Clamp(level, 1, MaxLevelBound);
        Refresh();
    }

    /// <summary>What "按条件出售" picks: unlocked items of the kind shown, below the level bound.</summary>
    public Func<Equipment, bool> Pick()
    {
        var kind = BagOrder.shownKind;
        int below = levelBound;
        return e => (kind is null || e.type == kind) && e.level < below;
    }

    public void RequestSale()
    {
        var pick = Pick();
        var quote = BagModel.QuoteWhere(pick);
        if (quote.count == 0)
        {
            Util.ShowFloatMsg(NothingMatches);
            return;
        }
        string question = string.Format(CultureInfo.InvariantCulture, SellQuestion, quote.count, levelBound,
            BagOrder.KindName(BagOrder.shownKind), Util.ToChinaNumber(quote.gold), Util.ToChinaNumber(quote.diamonds));
        if (PlayerSettingsStore.Current.confirmSell) DialogView.OpenConfirmDialog(SellTitle, question, () => Sell(pick));
        else Sell(pick);
    }

    private static void Sell(Func<Equipment, bool> pick)
    {
        var sale = BagModel.SellWhere(pick);
        BagView.RefreshShown();
        Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, BagView.SellAllDone, sale.count,
            Util.ToChinaNumber(sale.gold), Util.ToChinaNumber(sale.diamonds)));
    }

    private void AddKind(Node node, EquipmentType? kind)
    {
        node.RequireComponent<Button>().AddClick(() => ChooseKind(kind));
        _kinds.Add((kind, node.RequireComponent<Image>(), node.Get<Label>("Text")));
    }

    private void Refresh()
    {
        var sort = PlayerSettingsStore.Current.BagSortChoice;
        foreach (var (s, fill, text) in _sorts) Mark(fill, text, s == sort);
        foreach (var (k, fill, text) in _kinds) Mark(fill, text, k == BagOrder.shownKind);
        _level.Text = levelBound.ToString(CultureInfo.InvariantCulture);
        _what.Text = "的" + BagOrder.KindName(BagOrder.shownKind);
    }

    private static void Mark(Image fill, Label text, bool on) =>
        UiKit.Restyle(fill, text, on ? ButtonStyle.Primary : ButtonStyle.Secondary);
}
