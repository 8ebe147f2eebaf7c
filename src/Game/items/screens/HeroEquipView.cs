using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The hero equipment screen of the bag: one hero at a time with what it wears, paging through the
/// roster. It carries out the item dialog's requests to put an item on the shown hero or take one
/// off, and sells the items the shown hero wears; the moves themselves are made by
/// <see cref="BagModel"/>, then the views follow.
/// </summary>
public partial class HeroEquipView : Component
{
    public const string DamageFormat = "伤害:{0}";

    /// <summary>Place in the roster of the hero shown; paging steps from there.</summary>
    public int curHeroIndex;
    public Node equips = null!;
    public string equipIns = EquipmentItemLayout.Path;
    public readonly List<ItemWithNameView> equipList = new();

    private Hero? m_hero;
    private Image _avatar = null!;
    private Label _name = null!, _attack = null!;
    private BigNum _shownAttack = long.MinValue;
    private bool _init;
    private readonly Action _onSaleUndone;

    // A sold item taken back may be one the shown hero wore.
    public HeroEquipView() => _onSaleUndone = () =>
    {
        if (IsLive) Redraw();
    };

    /// <summary>The hero shown; writing it redraws the whole screen for that hero.</summary>
    public Hero? hero
    {
        get => m_hero;
        set
        {
            m_hero = value;
            Redraw();
        }
    }

    protected override void Awake() => EnsureInit();

    /// <summary>The hero a 装备 from the bag puts an item on: the one shown here, or the first of the roster once that one left.</summary>
    public Hero? Wearer => m_hero is not null && BagModel.InRoster(m_hero) ? m_hero : FirstHero(m_hero);

    /// <summary>The bag's hero equipment screen of the running main scene, if there is one.</summary>
    public static HeroEquipView? InScene =>
        Engine.Hosting.EngineApp.Current is null ? null : Scenes.Find(ScenePath)?.GetComponent<HeroEquipView>();

    public const string ScenePath = "UI/Layout/TabContent/Bag/Top/HeroEquip";

    /// <summary>
    /// Finds the nodes, binds the paging buttons, shows the player's own hero and starts listening.
    /// The bag calls it when it is built, so the requests work while the grid covers this screen.
    /// </summary>
    public void EnsureInit()
    {
        if (_init) return;
        _init = true;
        ItemTemplates.EnsureRegistered();
        equips = Node.Get("Content/Equips");
        _avatar = Node.Get<Image>("Content/HeroInfo/Avatar/Image");
        _name = Node.Get<Label>("Content/HeroInfo/Info/Name");
        _attack = Node.Get<Label>("Content/HeroInfo/Info/Attack");
        Node.Get<Button>("NextHero").AddClick(NextHero);
        Node.Get<Button>("PreHero").AddClick(PreHero);
        Node.Find<Button>("Content/HeroInfo/Best")?.AddClick(EquipBestShown);
        Node.Find<Button>("Content/HeroInfo/BestAll")?.AddClick(EquipBestAll);
        ShowHero(HeroModel.GetHero(HeroModel.OwnHeroID) ?? FirstHero(null));
        RegisterNotifications();
        SaleUndo.Undone += _onSaleUndone;
    }

    // The hero may have levelled up or left while the screen was away.
    protected override void OnEnable()
    {
        if (!_init) return;
        if (m_hero is null || !BagModel.InRoster(m_hero)) ShowHero(FirstHero(m_hero));
        else ReflushAttack();
    }

    /// <summary>Shows the hero after (<paramref name="step"/> +1) or before (-1) the one shown, as the paging buttons do.</summary>
    public void ShowNeighbour(int step) => Page(step, step > 0 ? "后一个英雄" : "前一个英雄");

    private void NextHero() => Page(+1, "后一个英雄");

    private void PreHero() => Page(-1, "前一个英雄");

    // Steps from the place of the hero shown now, so the first press shows the neighbour and a
    // roster that changed meanwhile is paged from where the hero stands in it today.
    private void Page(int step, string what)
    {
        var heroes = HeroModel.heroList;
        int n = heroes.Count;
        if (n == 0) return;
        int current = m_hero is null ? -1 : heroes.IndexOf(m_hero);
        if (current < 0) current = 0;
        int i = ((current + step) % n + n) % n;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "count:{0} curIndex:{1} {2}:{3}", n, current, what, i));
        ShowHero(heroes[i]);
    }

    /// <summary>Shows <paramref name="shown"/>, as paging to it would.</summary>
    public void ShowHero(Hero? shown)
    {
        hero = shown;
        curHeroIndex = shown is null ? -1 : HeroModel.heroList.IndexOf(shown);
    }

    private static Hero? FirstHero(Hero? except)
    {
        foreach (var h in HeroModel.heroList)
            if (!ReferenceEquals(h, except)) return h;
        return null;
    }

    private void Redraw()
    {
        foreach (var view in equipList) view.Node.Destroy();
        equipList.Clear();
        var h = m_hero;
        if (h is null)
        {
            _name.Text = "";
            _attack.Text = "";
            _shownAttack = long.MinValue;
            return;
        }
        foreach (var item in h.equipments) addEqipItemView(item);
        _avatar.SetSprite(Util.AvatarSprite(h));
        _name.Text = h.name;
        _shownAttack = long.MinValue;
        ReflushAttack();
    }

    private void ReflushAttack()
    {
        if (m_hero is null) return;
        BigNum attack = m_hero.attack;
        if (attack == _shownAttack) return;
        _shownAttack = attack;
        _attack.Text = string.Format(CultureInfo.InvariantCulture, DamageFormat, Util.ToChinaNumber(attack));
    }

    /// <summary>Adds the view of an item the shown hero wears.</summary>
    public void addEqipItemView(Equipment equip)
    {
        var node = Templates.Instantiate(equipIns, equips);
        Util.ResetTransform(node);
        var view = node.RequireComponent<ItemWithNameView>();
        view.equip = equip;
        view.OnClick(() => DialogView.OpenItemInfoDialog(equip, ItemInfoEntryType.HeroEquipment));
        equipList.Add(view);
    }

    /// <summary>Removes the view of this very item, if the screen shows it.</summary>
    public void removeEquipmentView(Equipment equip)
    {
        for (int i = 0; i < equipList.Count; i++)
        {
            if (!ReferenceEquals(equipList[i].equip, equip)) continue;
            equipList[i].Node.Destroy();
            equipList.RemoveAt(i);
            return;
        }
    }

    private ItemWithNameView? ViewOf(Equipment equip)
    {
        foreach (var view in equipList)
            if (ReferenceEquals(view.equip, equip)) return view;
        return null;
    }
}
