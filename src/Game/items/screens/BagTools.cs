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
    public const string GradeSellQuestion = "出售{0}件{1}品质的装备,回收金币{2}, 钻石{3} 是否出售?";
    public const string GradeLocked = "锁定了{0}件{1}品质的装备";
    public const string GradeAllLocked = "{0}品质的装备都已锁定";
    public const int MaxLevelBound = 1000;

    /// <summary>Items below this level are sold; starts at 10.</summary>
    public int levelBound = 10;

    /// <summary>The grade the grade row sells or locks (<see cref="ItemQuality"/>); starts at the lowest.</summary>
    public int grade;

    private readonly List<(BagSort sort, Image fill, Label text)> _sorts = new();
    private readonly List<(Image fill, Label text)> _grades = new();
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
        for (int g = 0; g < ItemQuality.Count; g++)
        {
            int chosen = g;
            var node = panel.Get("Grade/" + BagToolsLayout.GradeName(g));
            node.RequireComponent<Button>().AddClick(() => ChooseGrade(chosen));
            _grades.Add((node.RequireComponent<Image>(), node.Get<Label>("Text")));
        }
        panel.Get<Button>("GradeSell").AddClick(RequestGradeSale);
        panel.Get<Button>("GradeLock").AddClick(LockGrade);
    }

    public void ChooseGrade(int qualityLevel)
    {
        grade = Math.Clamp(qualityLevel, 0, ItemQuality.Count - 1);
        Refresh();
    }

    /// <summary>What "出售此品质" picks: the bag's unlocked items of the grade chosen, of any kind and level.</summary>
    public Func<Equipment, bool> PickGrade()
    {
        int chosen = grade;
        return e => ItemQuality.Clamp(e.qualityLevel) == chosen;
    }

    public void RequestGradeSale()
    {
        var pick = PickGrade();
        var quote = BagModel.QuoteWhere(pick);
        if (quote.count == 0)
        {
            Util.ShowFloatMsg(NothingMatches);
            return;
        }
        string question = string.Format(CultureInfo.InvariantCulture, GradeSellQuestion, quote.count, ItemQuality.Name(grade),
            Util.ToChinaNumber(quote.gold), Util.ToChinaNumber(quote.diamonds));
        if (PlayerSettingsStore.Current.confirmSell) DialogView.OpenConfirmDialog(SellTitle, question, () => Sell(pick));
        else Sell(pick);
    }

    /// <summary>Locks every item of the grade chosen, in the bag and worn.</summary>
    public void LockGrade()
    {
        int locked = BagModel.LockGrade(grade);
        BagView.RefreshShown();
        Util.ShowFloatMsg(locked > 0
            ? string.Format(CultureInfo.InvariantCulture, GradeLocked, locked, ItemQuality.Name(grade))
            : string.Format(CultureInfo.InvariantCulture, GradeAllLocked, ItemQuality.Name(grade)));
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
        for (int g = 0; g < _grades.Count; g++)
        {
            Mark(_grades[g].fill, _grades[g].text, g == grade);
            // The grade's own colour on its button's edge, as on the items' frames.
            _grades[g].fill.OutlineColor = UiTheme.Quality[g];
            _grades[g].fill.OutlineThickness = 3;
        }
        _level.Text = levelBound.ToString(CultureInfo.InvariantCulture);
        _what.Text = "的" + BagOrder.KindName(BagOrder.shownKind);
    }

    private static void Mark(Image fill, Label text, bool on) =>
        UiKit.Restyle(fill, text, on ? ButtonStyle.Primary : ButtonStyle.Secondary);
}
