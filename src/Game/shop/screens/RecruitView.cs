using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The recruit screen: the price of the next recruitment, the countdown to the next renewal of
/// the candidates, and one entry per candidate with its recruit button.
/// </summary>
public sealed class RecruitView : Component
{
    public const string RecruitItemPath = "Prefabs/RecruitItem";

    /// <summary>The candidate entry template, by path.</summary>
    public string recruitItemIns = RecruitItemPath;
    public Label recruitCostText = null!;
    public Label recruitColdDown = null!;
    public Node recruitHeroList = null!;

    private long _shownRemaining = long.MinValue;
    private bool _registered;

    public NoticeType[] notifications => new[] { NoticeType.ReflushRecuritHeros, NoticeType.RescruitHero, NoticeType.FireHero };

    protected override void Awake()
    {
        if (!Templates.Contains(recruitItemIns)) RecruitViewLayout.RegisterTemplates();
        recruitCostText = Node.Get<Label>("Top/Cost/Text");
        recruitColdDown = Node.Get<Label>("Top/ColdDown/Text");
        recruitHeroList = Node.Get("RecruitList/Viewport/Content");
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

    /// <summary>Rebuilds the entries from the candidate list.</summary>
    public void Reflush()
    {
        recruitHeroList.DestroyChildren();
        foreach (var hero in RecruitModel.waitRecruitHeros)
        {
            var entry = Templates.Instantiate(recruitItemIns);
            entry.Name = "RecruitItem_" + hero.id.ToString(CultureInfo.InvariantCulture);
            Util.BindHeroBaseInfo(entry, hero);
            entry.Get<Button>("Recruit").AddClick(() => OnRecruit(entry, hero));
            recruitHeroList.AddChild(entry);
            entry.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>Recruits the entry's hero if the gold is there; the entry then goes (the price label follows the notice).</summary>
    public void OnRecruit(Node entry, Hero hero)
    {
        if (RecruitModel.Recruit(hero)) entry.Destroy();
    }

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
