using System.Globalization;
using Engine.Scene;

namespace Game;

/// <summary>
/// The hero list on the "Hero" tab: one card per hero of the roster, in roster order. Cards come
/// with <see cref="NoticeType.RescruitHero"/> and go with <see cref="NoticeType.FireHero"/>.
/// </summary>
public sealed class HeroManager : Component
{
    public const string ContentPath = "HeroList/Viewport/Content";

    /// <summary>The card template, by path.</summary>
    public string heroItemIns = HeroItemLayout.HeroItemPath;

    /// <summary>The cards made so far, in the order they were made.</summary>
    public readonly List<HeroView> heroList = new();

    private Node _content = null!;
    private bool _registered;

    public NoticeType[] notifications => new[] { NoticeType.RescruitHero, NoticeType.FireHero };

    protected override void Awake()
    {
        _content = Node.Get(ContentPath);
        if (!Templates.Contains(heroItemIns)) HeroItemLayout.RegisterTemplates();
        foreach (var hero in HeroModel.heroList) AddHero(hero);
        RegisterNotifications();
    }

    protected override void OnDestroy() => RemoveNotifications();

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
                AddHero((Hero)notification.Msg!);
                break;
            case NoticeType.FireHero:
                RemoveCard((Hero)notification.Msg!);
                break;
        }
    }

    /// <summary>The card of this hero object, or null.</summary>
    public HeroView? CardOf(Hero hero)
    {
        for (int i = 0; i < heroList.Count; i++)
            if (heroList[i].hero == hero) return heroList[i];
        return null;
    }

    private void AddHero(Hero hero)
    {
        if (CardOf(hero) is not null) return;
        // Built off the tree so the card has its hero before it wakes up under the list.
        var card = Templates.Instantiate(heroItemIns);
        card.Name = "HeroItem_" + hero.id.ToString(CultureInfo.InvariantCulture);
        var view = card.RequireComponent<HeroView>();
        view.hero = hero;
        _content.AddChild(card);
        card.Transform.LocalScale = System.Numerics.Vector3.One;
        heroList.Add(view);
    }

    // The card is looked up first and dropped after the walk: changing the list while walking it
    // would end the notice's delivery with an error, and the info dialog would stay open. The card
    // goes only if the roster let the hero go (the player's own hero stays).
    private void RemoveCard(Hero hero)
    {
        var card = CardOf(hero);
        if (card is null || HeroModel.heroList.Contains(hero)) return;
        heroList.Remove(card);
        card.Node.Destroy();
    }
}
