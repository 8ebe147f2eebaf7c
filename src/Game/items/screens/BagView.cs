using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The bag screen: one item view per bag item, the count n/300, sell-all, the combine button and
/// the switch to the hero equipment screen. It mirrors <see cref="BagModel.equipmentList"/>: every
/// change is made in the model first, then the views follow, so a view and its model entry are
/// always the same object and the screen never shows an item the bag does not hold. A view is a
/// light object; the grid lends it one of a screenful of item nodes while it is in view.
/// </summary>
public partial class BagView : Component, IListSource
{
    public const string HeroEquipCaption = "英雄装备";
    public const string BackToBagCaption = "返回包裹";

    public Node content = null!;
    public string equipIns = EquipmentItemLayout.Path;
    public Node heroEquip = null!;
    public Label equipCount = null!;
    public readonly List<ItemWithNameView> packageItemList = new();

    private readonly Dictionary<Equipment, ItemWithNameView> _views = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ItemWithNameView, Func<string?>> _tips = new(ReferenceEqualityComparer.Instance);
    private readonly List<ItemWithNameView> _shownViews = new();
    private VirtualList _grid = null!;
    private Label _heroEquipCaption = null!;
    private bool _init;
    private readonly Action _onSaleUndone;

    public BagView() => _onSaleUndone = () =>
    {
        if (IsLive && _init) SyncWithModel();
    };
    private int _shownCount = -1;

    protected override void Awake()
    {
        ItemTemplates.EnsureRegistered();
        content = Node.Get("Package/Viewport/Content");
        _grid = content.RequireComponent<VirtualList>();
        _grid.Source = this;
        heroEquip = Node.Get("Top/HeroEquip");
        equipCount = Node.Get<Label>("Ops/Middle/ItemCount");
        // The worn items are moved by the hero equipment screen even while the grid shows.
        heroEquip.RequireComponent<HeroEquipView>().EnsureInit();

        ReflushCount();
        foreach (var item in BagModel.equipmentList) addToPackage(item);
        SyncWithModel();
        Node.Get<Button>("Ops/Right/SellAll").AddClick(SellAllRequest);
        Node.Get<Button>("Ops/Left/Combine").AddClick(() =>
            Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.Combine));
        Node.Find<Button>("Ops/Left/Tools")?.AddClick(static () => BagTools.Open());
        var toggle = Node.Get<Toggle>("Ops/Left/HeroEquipBtn");
        _heroEquipCaption = Node.Get<Label>("Ops/Left/HeroEquipBtn/Text");
        toggle.OnValueChanged.AddListener(ShowHeroEquip);
        RegisterNotifications();
        SaleUndo.Undone += _onSaleUndone;
        Rearranged += _onSaleUndone;
        _init = true;
    }

    // Items can arrive without a notice (the offline reward at start-up): each showing catches up.
    protected override void OnEnable()
    {
        if (_init) SyncWithModel();
    }

    /// <summary>The view showing this very item, or null.</summary>
    public ItemWithNameView? ViewOf(Equipment equip) => _views.GetValueOrDefault(equip);

    /// <summary>Shows the hero equipment screen over the grid (true) or the grid again.</summary>
    public void ShowHeroEquip(bool on)
    {
        heroEquip.SetActive(on);
        // The screen covers the grid whole: the grid drawn under it is work for nothing, and its
        // scrollbar peeked out at the screen's rounded corner.
        Node.Get("Package").SetActive(!on);
        _heroEquipCaption.Text = on ? BackToBagCaption : HeroEquipCaption;
        _heroEquipCaption.Color = on ? UiTheme.TextOnGold : UiTheme.Text;
    }

    // The view is made once per item, with its click and its tooltip; it shows (at the end of the
    // grid) from the next look at the list.
    private void addToPackage(Equipment equip)
    {
        var view = new ItemWithNameView { equip = equip };
        _tips[view] = () => ItemCompareText.Text(equip, heroEquip.GetComponent<HeroEquipView>()?.hero);
        view.OnClick(() =>
        {
            BagNews.Seen(equip);
            view.Node?.Find(NewMarkLayout.NodeName)?.SetActive(false);
            DialogView.OpenItemInfoDialog(equip, ItemInfoEntryType.Package);
        });
        packageItemList.Add(view);
        _shownViews.Add(view);
        _views[equip] = view;
        _grid.Refresh();
    }

    private void RemoveView(Equipment equip)
    {
        if (!_views.Remove(equip, out var view)) return;
        packageItemList.Remove(view);
        _shownViews.Remove(view);
        _tips.Remove(view);
        _grid.Refresh();
    }

    /// <summary>The views the grid shows now, in its order (the sort and the kind chosen let them through).</summary>
    public IReadOnlyList<ItemWithNameView> shownViews => _shownViews;

    /// <summary>Scrolls the grid so that this item's view is in sight and has a node; returns that node, or null.</summary>
    public Node? ScrollTo(Equipment equip)
    {
        if (ViewOf(equip) is not { } view) return null;
        int index = _shownViews.IndexOf(view);
        if (index < 0) return null;
        if (view.Node is null) _grid.ScrollTo(index);
        return view.Node;
    }

    int IListSource.Count => _shownViews.Count;

    Node IListSource.Build()
    {
        var node = Templates.Instantiate(equipIns);
        // The template's own view stays out: the items' views are put on the node in turn.
        if (node.GetComponent<ItemWithNameView>() is { } own) node.TakeComponent(own);
        NewMarkLayout.Build(node);
        TooltipSource.On(node, static () => null);
        return node;
    }

    void IListSource.Lend(Node node, int index)
    {
        var view = _shownViews[index];
        var current = node.GetComponent<ItemWithNameView>();
        if (!ReferenceEquals(current, view))
        {
            if (current is not null) node.TakeComponent(current);
            view.Node?.TakeComponent(view);
            node.AddComponent(view);
            if (_tips.TryGetValue(view, out var tip)) node.RequireComponent<TooltipSource>().text = tip;
        }
        if (view.equip is { } item)
        {
            var mark = node.Get(NewMarkLayout.NodeName);
            bool isNew = BagNews.IsNew(item);
            if (mark.ActiveSelf != isNew) mark.SetActive(isNew);
        }
    }

    void IListSource.TakeBack(Node node)
    {
        if (node.GetComponent<ItemWithNameView>() is { } view) node.TakeComponent(view);
    }

    /// <summary>Item leaves the bag: out of the model first (if it is still there), then its view.</summary>
    private void DeleteEquipItem(Equipment equip)
    {
        BagModel.DeleteItem(equip);
        RemoveView(equip);
        ReflushCount();
    }

    /// <summary>Makes the views exactly the model's items, in the model's order.</summary>
    private void SyncWithModel()
    {
        var items = BagModel.equipmentList;
        var held = new HashSet<Equipment>(items, ReferenceEqualityComparer.Instance);
        for (int i = packageItemList.Count - 1; i >= 0; i--)
        {
            var shown = packageItemList[i].equip;
            if (shown is null || !held.Contains(shown)) RemoveViewAt(i);
        }
        foreach (var item in items)
            if (!_views.ContainsKey(item)) addToPackage(item);
        var sort = PlayerSettingsStore.Current.BagSortChoice;
        if (sort != BagSort.Arrival || BagOrder.shownKind is not null)
        {
            ShowArranged(items, sort);
            return;
        }
        if (!InModelOrder(items))
        {
            packageItemList.Clear();
            foreach (var item in items) packageItemList.Add(_views[item]);
        }
        _shownViews.Clear();
        _shownViews.AddRange(packageItemList);
        _grid.Refresh();
        ReflushCount();
    }

    /// <summary>Sorted and filtered for the player: the items shown first in their order, the others hidden after them.</summary>
    private void ShowArranged(List<Equipment> items, BagSort sort)
    {
        var shown = BagOrder.Arrange(items, sort, BagOrder.shownKind);
        var visible = new HashSet<Equipment>(shown, ReferenceEqualityComparer.Instance);
        packageItemList.Clear();
        _shownViews.Clear();
        foreach (var item in shown) packageItemList.Add(_views[item]);
        _shownViews.AddRange(packageItemList);
        foreach (var item in items)
            if (!visible.Contains(item)) packageItemList.Add(_views[item]);
        _grid.Refresh();
        ReflushCount();
    }

    /// <summary>Shows the bag again in the order and filter chosen now (the tools dialog changed them).</summary>
    public static void RefreshShown() => Rearranged?.Invoke();

    private static event Action? Rearranged;

    /// <summary>A new game has no bag screens listening yet.</summary>
    internal static void ResetStatics() => Rearranged = null;

    private void RemoveViewAt(int index)
    {
        var view = packageItemList[index];
        packageItemList.RemoveAt(index);
        _shownViews.Remove(view);
        _tips.Remove(view);
        if (view.equip is { } item) _views.Remove(item);
    }

    private bool InModelOrder(List<Equipment> items)
    {
        if (items.Count != packageItemList.Count) return false;
        for (int i = 0; i < items.Count; i++)
            if (!ReferenceEquals(packageItemList[i].equip, items[i])) return false;
        return true;
    }

    private void ReflushCount()
    {
        int count = BagModel.equipmentList.Count;
        if (count == _shownCount) return;
        _shownCount = count;
        equipCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, Define.MaxGridCount);
    }
}
