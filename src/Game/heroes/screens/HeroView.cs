using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets;

namespace Game;

/// <summary>
/// One hero's card in the hero list: the hero header, and the level-up button that buys a level
/// per click and keeps buying while held. The list makes one per hero and puts it on a card node
/// while the card is in view; its widgets are that node's.
/// </summary>
public sealed class HeroView : Component
{
    public const string UpgradeTextPath = "Prefabs/UpgradeText";
    public const string UpgradeLabelFormat = "升级\n{0}金币";
    public const string BulkLabelFormat = "升级×{0}\n{1}金币";
    public const string AttackGainFormat = "攻击力增加{0}";
    public const float FloatSeconds = 2f;

    /// <summary>Seconds since the last check that found the level affordable.</summary>
    public float checkUpgradeDeiltaTime;

    public Hero hero = null!;
    public LongPressButton upgradeBtn = null!;
    public Label upgradeBtnText = null!;
    public Label levelText = null!;
    public Label attackText = null!;
    public Label attackSpeedText = null!;

    /// <summary>The floating attack gain, by template path.</summary>
    public string upgradeTextIns = UpgradeTextPath;

    private BigNum _shownPrice = -1;
    private BulkAmount _shownAmount = BulkAmount.One;
    private UpgradePlan _bulkPlan;
    private int _bulkLevel = -1;
    private BigNum _bulkGold = -1;
    private Node? _bound;
    private Node _bestBuyMark = null!;
    private bool _isBest;
    private Button _avatar = null!;
    private readonly Action _onUpgrade, _openInfo;
    private readonly NotificationHandler _onNotice, _onBuildingChange;
    private readonly Func<string?> _attackTip, _speedTip, _critTip;

    // The card's handlers are made once: the card is lent node after node as the list scrolls.
    public HeroView()
    {
        _onUpgrade = OnHeroUpgradeBtn;
        _openInfo = OpenInfo;
        _onNotice = NotificationHandler;
        _onBuildingChange = OnBuildingChange;
        _attackTip = () => HeroTooltipText.Attack(hero);
        _speedTip = () => HeroTooltipText.Speed(hero);
        _critTip = () => HeroTooltipText.Crit(hero);
    }

    protected override void Awake()
    {
        if (!Templates.Contains(upgradeTextIns)) HeroItemLayout.RegisterTemplates();
    }

    // Lent a node (or shown again on the one it has): a new node is filled whole, since it showed
    // another hero; on its own node the card catches up with items put on or taken off meanwhile.
    // Only a card with a node hears level-ups: the others have nothing to redraw.
    protected override void OnEnable()
    {
        if (!ReferenceEquals(_bound, Node)) Bind();
        else
        {
            ShowStats();
            levelText.Text = hero.level.ToString(CultureInfo.InvariantCulture);
            RefreshButton(HeroBulk.Effective);
        }
        upgradeBtn.onClick.AddListener(_onUpgrade);
        upgradeBtn.onLongPress.AddListener(_onUpgrade);
        _avatar.OnClick.AddListener(_openInfo);
        Dispatcher.Instance.RegisterObserver(NoticeType.HeroUpgrade, _onNotice);
        Dispatcher.Instance.RegisterObserver(NoticeType.RosterLevelled, _onNotice);
        Dispatcher.Instance.RegisterObserver(NoticeType.BuildingChange, _onBuildingChange);
    }

    protected override void OnDisable()
    {
        upgradeBtn.onClick.RemoveListener(_onUpgrade);
        upgradeBtn.onLongPress.RemoveListener(_onUpgrade);
        _avatar.OnClick.RemoveListener(_openInfo);
        Dispatcher.Instance.RemoveObserver(NoticeType.HeroUpgrade, _onNotice);
        Dispatcher.Instance.RemoveObserver(NoticeType.RosterLevelled, _onNotice);
        Dispatcher.Instance.RemoveObserver(NoticeType.BuildingChange, _onBuildingChange);
    }

    // A 训练场 or 武器店 level changes every hero's attack or crit with no word to the hero.
    private void OnBuildingChange(Notification notification) => ShowStats();

    private void ShowStats()
    {
        attackText.Text = Util.ToChinaNumber(hero.attack);
        attackSpeedText.Text = Util.IntervalText(hero.attackInterval);
        if (Node.Find("HeroBase/Content/Props/Crit/Text")?.GetComponent<Label>() is { } crit)
            crit.Text = hero.crit.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void Bind()
    {
        _bound = Node;
        Util.BindHeroBaseInfo(Node, hero);
        var props = Node.Get("HeroBase/Content/Props");
        levelText = props.Get<Label>("Level/Text");
        attackText = props.Get<Label>("Attack/Text");
        attackSpeedText = props.Get<Label>("Speed/Text");
        TooltipSource.On(props.Get("Attack"), _attackTip, catchPointer: true);
        TooltipSource.On(props.Get("Speed"), _speedTip, catchPointer: true);
        if (props.Find("Crit") is { } crit) TooltipSource.On(crit, _critTip, catchPointer: true);
        upgradeBtn = Node.Get<LongPressButton>("Upgrade/Button");
        upgradeBtnText = Node.Get<Label>("Upgrade/Text");
        _avatar = Node.Get<Button>("HeroBase/Content/Avatar");
        _bestBuyMark = Node.Get(HeroItemLayout.BestBuyName);
        // The node's button showed another hero's price: nothing shown counts.
        _shownPrice = -1;
        _shownAmount = BulkAmount.One;
        _bulkLevel = -1;
        upgradeBtn.Interactable = true;
        checkUpgradeDeiltaTime = 0;
        RefreshButton(HeroBulk.Effective);
        ShowMark();
    }

    /// <summary>Marks this card as the best buy when its hero is <paramref name="best"/>; the node it is on (or gets) shows it.</summary>
    public void ShowBestBuy(Hero? best)
    {
        _isBest = ReferenceEquals(best, hero);
        ShowMark();
    }

    // Only the node the card is bound to: a card put on a node of a hidden list binds it when shown.
    private void ShowMark()
    {
        if (Node is null || !ReferenceEquals(_bound, Node)) return;
        if (_bestBuyMark.ActiveSelf != _isBest) _bestBuyMark.SetActive(_isBest);
    }

    /// <summary>
    /// Gold only ever makes the button interactable here, once a second at most; it is greyed
    /// when a purchase leaves too little (<see cref="NotificationHandler"/>).
    /// </summary>
    protected override void Update()
    {
        var amount = HeroBulk.Effective;
        if (amount != BulkAmount.One || _shownAmount != BulkAmount.One)
        {
            RefreshButton(amount);
            return;
        }
        checkUpgradeDeiltaTime += Time.DeltaTime;
        if (checkUpgradeDeiltaTime < 1.0f) return;
        if (Global.userModel.money < Util.QueryUpgradeNeedMoney(hero.level)) return;
        upgradeBtn.Interactable = true;
        checkUpgradeDeiltaTime = 0;
    }

    /// <summary>The level-up button, clicked or held.</summary>
    public void OnHeroUpgradeBtn()
    {
        var amount = HeroBulk.Effective;
        if (amount == BulkAmount.One)
        {
            HeroModel.UpgradeHero(hero);
            return;
        }
        var plan = UpgradePlan.For(hero.level, amount, Global.userModel.money);
        if (!plan.affordable) FloatMessages.Show(HeroModel.NotEnoughGold);
        else BulkSpend.Upgrade(hero, plan.levels, plan.price);
    }

    public void NotificationHandler(Notification notification)
    {
        // Every card hears every level-up, since the gold it spent may put other cards out of
        // reach; only the card of a hero that rose redraws its numbers and floats the gain.
        switch (notification.Type)
        {
            case NoticeType.HeroUpgrade:
                var info = notification.Read<HeroUpgradeInfo>();
                if (info.heroID == hero.id) ShowRise(info);
                break;
            case NoticeType.RosterLevelled:
                if (notification.Msg is RosterLevelled roster && roster.Heroes.TryGetValue(hero.id, out var rose)) ShowRise(rose);
                break;
            default:
                return;
        }
        RefreshButton(HeroBulk.Effective);
    }

    private void ShowRise(HeroUpgradeInfo info)
    {
        levelText.Text = hero.level.ToString(CultureInfo.InvariantCulture);
        ShowStats();
        FloatGain(info.increceAttack);
    }

    /// <summary>
    /// The button for the amount bought now. ×1 is the plain card's own rule; a bulk amount shows
    /// its level count and total and follows the gold both ways, worked out again only when the
    /// gold, the level or the amount changed, so a still frame costs nothing.
    /// </summary>
    private void RefreshButton(BulkAmount amount)
    {
        if (amount == BulkAmount.One)
        {
            if (_shownAmount != BulkAmount.One)
            {
                _shownAmount = BulkAmount.One;
                _shownPrice = -1;
                upgradeBtn.Interactable = true;
            }
            ShowPrice();
            return;
        }
        BigNum gold = Global.userModel.money;
        if (amount == _shownAmount && hero.level == _bulkLevel && gold == _bulkGold) return;
        var plan = UpgradePlan.For(hero.level, amount, gold);
        if (amount != _shownAmount || plan.levels != _bulkPlan.levels || plan.price != _bulkPlan.price)
        {
            upgradeBtnText.Text = string.Format(CultureInfo.InvariantCulture, BulkLabelFormat,
                plan.levels, Util.ToChinaNumber(plan.price));
        }
        upgradeBtn.Interactable = plan.affordable;
        _shownAmount = amount;
        _bulkPlan = plan;
        _bulkLevel = hero.level;
        _bulkGold = gold;
    }

    /// <summary>The button's price label, redrawn only when the price changed; greys the button when the gold is short.</summary>
    private void ShowPrice()
    {
        BigNum price = Util.QueryUpgradeNeedMoney(hero.level);
        if (price != _shownPrice)
        {
            upgradeBtnText.Text = string.Format(CultureInfo.InvariantCulture, UpgradeLabelFormat, Util.ToChinaNumber(price));
            _shownPrice = price;
        }
        if (Global.userModel.money < price) upgradeBtn.Interactable = false;
    }

    private void FloatGain(int gain)
    {
        var text = Templates.Instantiate(upgradeTextIns, upgradeBtn.Node);
        text.Transform.LocalPosition = Vector3.Zero;
        text.Transform.LocalScale = Vector3.One;
        var pointer = Pointer.WorldPosition;
        text.Transform.WorldPosition = new Vector3(pointer.X, pointer.Y, 1);
        var label = text.RequireComponent<Label>();
        label.Text = string.Format(CultureInfo.InvariantCulture, AttackGainFormat, Util.ToChinaNumber(gain));
        label.TweenFade(0, FloatSeconds);
        text.TweenWorldY(text.Transform.WorldPosition.Y + 1, FloatSeconds).OnComplete(text.Destroy);
    }

    private void OpenInfo() => DialogView.OpenHeroInfoDialog(hero);
}
