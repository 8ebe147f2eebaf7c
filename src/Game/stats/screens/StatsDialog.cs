/*
 * Fills the statistics dialog from the global StatsModel and keeps it current while open. Awake
 * looks up the labels, the span buttons and the bar list that StatsDialogLayout built, and must
 * have run before any Refresh. Enabling the dialog, a full second of updates and a press on a span
 * button all lead to Refresh, which rewrites every counter and then has ShowBars redraw the damage
 * shares. The dialog only reads the model, so closing it loses no statistics.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The statistics dialog (统计), opened from the menu tab: the counters of <see cref="StatsModel"/>
/// and each hero's share of the damage over the last minute or all time, redrawn once a second
/// while open.
/// </summary>
public sealed class StatsDialog : Component
{
    public const float RefreshSeconds = 1f;

    /// <summary>
    /// Value labels by row name, filled from StatsDialogLayout.Rows. Refresh looks them up by
    /// literal, so a row renamed or removed there without changing Refresh throws on the missing
    /// key.
    /// </summary>
    private readonly Dictionary<string, Label> _values = new();
    /// <summary>
    /// Bars made so far, index 0 for the largest share. The list only grows; bars beyond the
    /// current number of heroes are hidden and used again later.
    /// </summary>
    private readonly List<Node> _bars = new();
    private Node _barContent = null!;
    private Node _empty = null!;
    private Image _minuteFill = null!, _allFill = null!;
    /// <summary>
    /// The chosen span outlasts closing, since the close button only deactivates the node.
    /// </summary>
    private bool _lastMinute = true;
    private float _sinceRefresh;

    /// <summary>Shows the dialog over the others of the running main scene (built on first use).</summary>
    public static StatsDialog? Open() =>
        DialogPlacement.Open(StatsDialogLayout.NodeName, StatsDialogLayout.Build)?.GetComponent<StatsDialog>();

    public bool ShowsLastMinute => _lastMinute;

    protected override void Awake()
    {
        var panel = Node.Get("Panel");
        panel.Get<Button>("Top/Close").AddClick(() => Node.SetActive(false));
        foreach (var (name, _) in StatsDialogLayout.Rows) _values[name] = panel.Get<Label>($"Rows/{name}/Value");
        _barContent = panel.Get("Bars/Viewport/Content");
        _empty = panel.Get("Empty");
        _minuteFill = panel.Get("Span/Minute").GetComponent<Image>()!;
        _allFill = panel.Get("Span/All").GetComponent<Image>()!;
        panel.Get<Button>("Span/Minute").AddClick(() => ShowSpan(true));
        panel.Get<Button>("Span/All").AddClick(() => ShowSpan(false));
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh >= RefreshSeconds) Refresh();
    }

    public void ShowSpan(bool lastMinute)
    {
        _lastMinute = lastMinute;
        Refresh();
    }

    public void Refresh()
    {
        // Zeroed on every path, so a span press also restarts the second. Time past the limit is
        // dropped: at 1.02 the next wait still begins from 0.
        _sinceRefresh = 0;
        // Without a model an empty one stands in, so its own counters read zero; the boss figures
        // still come from the boss model if there is one.
        var s = Global.statsModel ?? new StatsModel();
        _values["Time"].Text = StatsText.Duration(s.playSeconds);
        int reached = Global.bossModel?.processBossID ?? 0;
        int tower = Global.bossModel?.TowerRecordFloor ?? 0;
        // The tower part is left out until a floor above 0 is recorded.
        _values["Bosses"].Text = tower > 0
            ? Format("{0} 个 · 最高到达第 {1} 个 · 无尽之塔第 {2} 层", s.bossesBeaten, reached, tower)
            : Format("{0} 个 · 最高到达第 {1} 个", s.bossesBeaten, reached);
        _values["Kills"].Text = Util.ToChinaNumber(s.kills);
        _values["GoldEarned"].Text = Util.ToChinaNumber(s.goldEarned);
        _values["GoldSpent"].Text = Util.ToChinaNumber(s.goldSpent);
        _values["DiamondsEarned"].Text = Util.ToChinaNumber(s.diamondsEarned);
        _values["DiamondsSpent"].Text = Util.ToChinaNumber(s.diamondsSpent);
        _values["Items"].Text = Format("获得 {0} · 出售 {1} · 合成 {2}", s.itemsFound, s.itemsSold, s.itemsCombined);
        _values["Enhancements"].Text = Util.ToChinaNumber(s.enhancements);
        _values["HighestHit"].Text = s.highestHit > 0 ? Format("{0}（{1}）", Util.ToChinaNumber(s.highestHit), s.highestHitHero) : "-";
        ShowBars(s);
    }

    private void ShowBars(StatsModel s)
    {
        // Both buttons are restyled each time, so exactly one carries the primary look, matching
        // the span shown.
        UiKit.Restyle(_minuteFill, Node.Get<Label>("Panel/Span/Minute/Text"), _lastMinute ? ButtonStyle.Primary : ButtonStyle.Secondary);
        UiKit.Restyle(_allFill, Node.Get<Label>("Panel/Span/All/Text"), _lastMinute ? ButtonStyle.Secondary : ButtonStyle.Primary);

        // Sorted by damage, largest first, so a bar belongs to a rank and not to a hero: name,
        // fill and text are all rewritten. The last minute is measured in played seconds, not
        // clock time.
        var shares = DamageShare.Of(s, _lastMinute);
        while (_bars.Count < shares.Count) _bars.Add(StatsDialogLayout.BuildBar(_barContent, "Bar" + _bars.Count.ToString(CultureInfo.InvariantCulture)));
        for (int i = 0; i < _bars.Count; i++)
        {
            var bar = _bars[i];
            bool used = i < shares.Count;
            // With five bars made and three shares, bars 3 and 4 are switched off here and keep
            // their old text unseen.
            bar.SetActive(used);
            if (!used) continue;
            var share = shares[i];
            bar.Get<Label>("Name").Text = share.name;
            // The fill is the part of the whole, not relative to the top hero: 0.256 fills about a
            // quarter and reads 25.6%, and a lone hero fills the bar.
            bar.Get<Image>("Bar/Image").FillAmount = share.share;
            bar.Get<Label>("Bar/Text").Text = Format("{0}  {1}%", Util.ToChinaNumber(share.damage),
                (share.share * 100f).ToString("0.0", CultureInfo.InvariantCulture));
        }
        // Can show for the last minute while all time has bars, as heroes without damage in the
        // span get no share.
        _empty.SetActive(shares.Count == 0);
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
