using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// One hero's full numbers, with the button that dismisses the hero after a confirmation.
/// Setting <see cref="hero"/> refills it; the numbers are those of that moment.
/// </summary>
public sealed class HeroInfoDialog : Component, IHeroInfoDialog, IEscapeHandler
{
    public const string FireTitle = "解雇英雄";
    public const string FireContent = "确定要解雇吗?英雄身上的装备也会被带走哦";
    public const string OwnHeroCannotBeFired = "主角不能解雇";

    private Hero? m_hero;
    private bool _found;
    private Button _fire = null!;
    private Image _avatar = null!;
    private Label _name = null!, _level = null!, _dps = null!, _attack = null!, _speed = null!, _crit = null!, _interval = null!;

    /// <summary>The hero shown; null once that hero was dismissed.</summary>
    public Hero? hero
    {
        get => m_hero;
        set
        {
            m_hero = value;
            Reflush();
        }
    }

    Hero IHeroInfoDialog.hero { set => hero = value; }

    public void Open() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Close();
        return true;
    }


    protected override void Awake()
    {
        Node.Get<Button>("Panel/Top/Close").AddClick(Close);
        Node.Get<Button>("Mask").AddClick(Close);
        Node.Get<Button>("Panel/Bottom/Fire").AddClick(OnFire);
        // Why the button is off, where the player looks for it.
        TooltipSource.On(Node.Get("Panel/Bottom/Fire"), () => m_hero?.id == HeroModel.OwnHeroID ? OwnHeroCannotBeFired : null, catchPointer: true);
        Reflush();
    }

    /// <summary>Fills the dialog from the hero's stats as they are now.</summary>
    public void Reflush()
    {
        FindNodes();
        var h = m_hero;
        if (h is null) return;
        bool own = h.id == HeroModel.OwnHeroID;
        _fire.Interactable = !own;
        // A red button only dimmed still reads as a live one: the own hero's is the plain, dimmed kind.
        UiKit.Restyle(_fire.Node.GetComponent<Image>()!, _fire.Node.Get<Label>("Text"), own ? ButtonStyle.Secondary : ButtonStyle.Danger);
        if (own) _fire.Node.Get<Label>("Text").Color = UiTheme.TextDim;
        _avatar.SetSprite(Util.AvatarSprite(h));
        _name.Text = h.name;
        _level.Text = h.level.ToString(CultureInfo.InvariantCulture);
        _dps.Text = Util.ToChinaNumber(h.DPS);
        _attack.Text = Util.ToChinaNumber(h.attack);
        _speed.Text = (h.speedLevel >= 0 ? "+" : "") + h.speedLevel.ToString(CultureInfo.InvariantCulture) + "%";
        _crit.Text = Util.ToChinaNumber(h.crit);
        _interval.Text = Util.IntervalText(h.attackInterval);
    }

    private void OnFire()
    {
        // The hero asked about is the one dismissed, whatever the dialog shows when the answer comes.
        var target = m_hero;
        if (target is null || target.id == HeroModel.OwnHeroID) return;
        if (PlayerSettingsStore.Current.confirmDismiss) DialogView.OpenConfirmDialog(FireTitle, FireContent, () => Fire(target));
        else Fire(target);
    }

    private void Fire(Hero target)
    {
        Dispatcher.Instance.SendNotification(NoticeType.FireHero, target);
        if (!HeroModel.heroList.Contains(target) && m_hero == target) m_hero = null;
        Close();
    }

    private void FindNodes()
    {
        if (_found) return;
        _fire = Node.Get<Button>("Panel/Bottom/Fire");
        _avatar = Node.Get<Image>("Panel/BaseInfo/Content/Avatar/Image");
        _name = Node.Get<Label>("Panel/BaseInfo/Content/Info/Name");
        _level = Node.Get<Label>("Panel/BaseInfo/Content/Info/Level/Text");
        _dps = Node.Get<Label>("Panel/BaseInfo/Content/Info/DPS/Text");
        _attack = Node.Get<Label>("Panel/MainInfo/Attack/Text");
        _speed = Node.Get<Label>("Panel/MainInfo/Speed/Text");
        _crit = Node.Get<Label>("Panel/MainInfo/Crit/Text");
        _interval = Node.Get<Label>("Panel/MainInfo/AttackInterval/Text");
        _found = true;
    }
}
