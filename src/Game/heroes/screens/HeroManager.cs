using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The hero list on the "Hero" tab: one card per hero of the roster, shown in joining order or
/// sorted and searched. A card (<see cref="HeroView"/>) is a light object; the list lends it one
/// of a screenful of card nodes while it is in view. Cards come with
/// <see cref="NoticeType.RescruitHero"/> and go with <see cref="NoticeType.FireHero"/>.
/// </summary>
public sealed class HeroManager : Component, IListSource
{
    public const string ContentPath = "HeroList/Viewport/Content";
    public const string NamePrefix = "HeroItem_";

    /// <summary>The card template, by path.</summary>
    public string heroItemIns = HeroItemLayout.HeroItemPath;

    /// <summary>The cards made so far, in the order they were made.</summary>
    public readonly List<HeroView> heroList = new();

    private readonly Dictionary<Hero, HeroView> _cards = new(ReferenceEqualityComparer.Instance);
    private readonly List<Hero> _arranged = new();
    private readonly List<HeroView> _shown = new();
    private VirtualList _list = null!;
    private bool _registered;
    private HeroSort _sort = HeroSort.Arrival;
    private string _search = "";
    private NotificationHandler? _onUpgrade;
    private bool _bestBuyStale;

    public NoticeType[] notifications => new[] { NoticeType.RescruitHero, NoticeType.FireHero };

    /// <summary>The order the list shows now.</summary>
    public HeroSort sort => _sort;

    /// <summary>The hero marked as the best buy, or null.</summary>
    public Hero? bestBuy { get; private set; }

    /// <summary>The cards in the order the list shows them (the ones the search lets through).</summary>
    public IReadOnlyList<HeroView> shownCards => _shown;

    /// <summary>The list that lends the card nodes.</summary>
    public VirtualList list => _list;

    protected override void Awake()
    {
        var content = Node.Get(ContentPath);
        _list = content.RequireComponent<VirtualList>();
        if (!Templates.Contains(heroItemIns)) HeroItemLayout.RegisterTemplates();
        foreach (var hero in HeroModel.heroList) AddHero(hero, arrange: false);
        _list.Source = this;
        Arrange();
        RegisterNotifications();
        // "全部升级" raises every hero at once: the mark is looked for once, at the next frame.
        _onUpgrade = _ => _bestBuyStale = true;
        Dispatcher.Instance.RegisterObserver(NoticeType.HeroUpgrade, _onUpgrade);
    }

    // Shown again: the numbers a sort reads may have moved meanwhile (levels, items, a rebirth).
    protected override void OnEnable()
    {
        if (_onUpgrade is not null) Arrange();
    }

    protected override void Update()
    {
        if (_bestBuyStale) MarkBestBuy();
    }

    protected override void OnDestroy()
    {
        RemoveNotifications();
        if (_onUpgrade is not null) Dispatcher.Instance.RemoveObserver(NoticeType.HeroUpgrade, _onUpgrade);
    }

    public void RegisterNotifications()
    {
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
        _registered = true;
    }

    public void RemoveNotifications()
    {
        if (!_registered) return;
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
        _registered = false;
    }

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.RescruitHero:
                AddHero((Hero)notification.Msg!, arrange: true);
                break;
            case NoticeType.FireHero:
                RemoveCard((Hero)notification.Msg!);
                break;
        }
    }

    /// <summary>The card of this hero object, or null.</summary>
    public HeroView? CardOf(Hero hero) => _cards.GetValueOrDefault(hero);

    /// <summary>Orders the list by <paramref name="order"/> (the search stays).</summary>
    public void SortBy(HeroSort order)
    {
        _sort = order;
        Arrange();
        _list.View?.ScrollToStart();
    }

    /// <summary>Shows only the heroes whose name holds <paramref name="text"/> (all for an empty text).</summary>
    public void Search(string? text)
    {
        _search = text ?? "";
        Arrange();
        _list.View?.ScrollToStart();
    }

    /// <summary>Scrolls the list so that this hero's card is in view (if the search shows it).</summary>
    public void ScrollTo(Hero hero)
    {
        for (int i = 0; i < _shown.Count; i++)
            if (ReferenceEquals(_shown[i].hero, hero)) { _list.ScrollTo(i); return; }
    }

    private void AddHero(Hero hero, bool arrange)
    {
        if (CardOf(hero) is not null) return;
        var view = new HeroView { hero = hero };
        heroList.Add(view);
        _cards[hero] = view;
        if (arrange) Arrange();
    }

    // The card goes only if the roster let the hero go (the player's own hero stays); its node,
    // if it had one, goes to the next card or back to the list's pool.
    private void RemoveCard(Hero hero)
    {
        var card = CardOf(hero);
        if (card is null || HeroModel.heroList.Contains(hero)) return;
        heroList.Remove(card);
        _cards.Remove(hero);
        Arrange();
    }

    /// <summary>Puts the cards in the order and filter chosen now, and lends the nodes again.</summary>
    private void Arrange()
    {
        HeroListOrder.Arrange(HeroModel.heroList, _sort, _search, _arranged);
        _shown.Clear();
        foreach (var hero in _arranged)
            if (_cards.TryGetValue(hero, out var view)) _shown.Add(view);
        _list.Refresh();
        MarkBestBuy();
    }

    private void MarkBestBuy()
    {
        _bestBuyStale = false;
        bestBuy = HeroBestBuy.Of(HeroModel.heroList);
        for (int k = 0; k < _list.ShownCount; k++)
            _list.NodeOf(_list.FirstShown + k)?.GetComponent<HeroView>()?.ShowBestBuy(bestBuy);
    }

    int IListSource.Count => _shown.Count;

    Node IListSource.Build()
    {
        var card = Templates.Instantiate(heroItemIns);
        return card;
    }

    void IListSource.Lend(Node node, int index)
    {
        var view = _shown[index];
        var current = node.GetComponent<HeroView>();
        if (ReferenceEquals(current, view)) return;
        if (current is not null) node.TakeComponent(current);
        view.Node?.TakeComponent(view);
        node.Name = NamePrefix + view.hero.id.ToString(CultureInfo.InvariantCulture);
        node.AddComponent(view);
        view.ShowBestBuy(bestBuy);
    }

    void IListSource.TakeBack(Node node)
    {
        if (node.GetComponent<HeroView>() is { } view) node.TakeComponent(view);
    }
}
