using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The recruit screen: the price of the next recruitment, the countdown to the next renewal of
/// the candidates, and one entry per candidate with its recruit button.
/// </summary>
public sealed class RecruitView : Component, IListSource
{
    public const string RecruitItemPath = "Prefabs/RecruitItem";

    /// <summary>The candidate entry template, by path.</summary>
    public string recruitItemIns = RecruitItemPath;
    public Label recruitCostText = null!;
    public Label recruitColdDown = null!;
    public Node recruitHeroList = null!;

    private long _shownRemaining = long.MinValue;
    private bool _registered;
    private VirtualList _list = null!;
    private readonly Dictionary<Node, Hero> _shown = new(ReferenceEqualityComparer.Instance);

    public NoticeType[] notifications => new[] { NoticeType.ReflushRecuritHeros, NoticeType.RescruitHero, NoticeType.FireHero };

    protected override void Awake()
    {
        if (!Templates.Contains(recruitItemIns)) RecruitViewLayout.RegisterTemplates();
        recruitCostText = Node.Get<Label>("Top/Cost/Text");
        recruitColdDown = Node.Get<Label>("Top/ColdDown/Text");
        recruitHeroList = Node.Get("RecruitList/Viewport/Content");
        _list = recruitHeroList.RequireComponent<VirtualList>();
        _list.Source = this;
        ShowCost();
        ShowCountdown();
        Reflush();
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
        _registered = true;
    }

    protected override void OnDestroy()
    {
        if (!_registered) return;
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    protected override void Update() => ShowCountdown();

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.ReflushRecuritHeros:
                Reflush();
                break;
            // The price follows the roster size however it changed, a dismissal included, so the
            // label always shows what the next recruitment costs.
            case NoticeType.RescruitHero:
            case NoticeType.FireHero:
                ShowCost();
                break;
        }
    }

    /// <summary>Shows the entries of the candidate list as it is now.</summary>
    public void Reflush() => _list.Refresh();

    /// <summary>Recruits the entry's hero if the gold is there; the entry then goes (the price label follows the notice).</summary>
    public void OnRecruit(Node entry, Hero hero)
    {
        if (RecruitModel.Recruit(hero)) _list.Refresh();
    }

    int IListSource.Count => RecruitModel.waitRecruitHeros.Count;

    Node IListSource.Build()
    {
        var entry = Templates.Instantiate(recruitItemIns);
        entry.Get<Button>("Recruit").AddClick(() =>
        {
            if (_shown.TryGetValue(entry, out var hero)) OnRecruit(entry, hero);
        });
        return entry;
    }

    void IListSource.Lend(Node entry, int index)
    {
        var hero = RecruitModel.waitRecruitHeros[index];
        _shown[entry] = hero;
        entry.Name = "RecruitItem_" + hero.id.ToString(CultureInfo.InvariantCulture);
        Util.BindHeroBaseInfo(entry, hero);
    }

    void IListSource.TakeBack(Node entry) => _shown.Remove(entry);

    private void ShowCost() => recruitCostText.Text = Util.ToChinaNumber(Util.QueryRecruitCost(HeroModel.heroList.Count));

    // Every frame, but the text is made only when the second shown changes.
    private void ShowCountdown()
    {
        long remaining = RecruitModel.RemainingSeconds();
        if (remaining == _shownRemaining) return;
        _shownRemaining = remaining;
        recruitColdDown.Text = RecruitModel.FormatDuration(remaining);
    }
}
