using System.Globalization;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The boss catalogue: every boss of the table with its picture, level, hit points, drops with
/// their chances and how often the player beat it. Bosses the progression has not reached are
/// dark silhouettes with "???". Rows are built on the first opening; each opening refreshes them.
/// </summary>
public sealed class BossTujian : Component, IEscapeHandler
{
    public const string Unknown = "???";
    public const string KillsFormat = "击败{0}次";
    public const string FoundFormat = "已发现 {0} / {1}";
    public const string TowerFormat = " · 无尽之塔最高第{0}层";

    /// <summary>The picture's tint of a boss not met yet: its shape in black.</summary>
    public static readonly Color Silhouette = new(0, 0, 0, 255);

    private readonly Dictionary<int, (Node Row, Boss Boss)> _rows = new();
    private readonly HashSet<int> _dropsShown = new();
    private Dictionary<int, string> _itemNames = new();

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Close").AddClick(() => Node.SetActive(false));
        var content = Node.Get("Panel/Content/Scroll/Viewport/Content");
        foreach (var boss in Global.db.FindAll<Boss>())
        {
            var row = Templates.Instantiate(BossTujianLayout.RowTemplate, content);
            row.Transform.ResetLocal();
            row.Name = "Boss" + boss.id.ToString(CultureInfo.InvariantCulture);
            row.Get<Image>("Left/Image").SetSprite("Texture/Game/Boss/" + boss.imgName);
            _rows[boss.id] = (row, boss);
        }
        foreach (var item in Global.db.FindAll<Equipment>()) _itemNames.TryAdd(item.id, item.name);
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Whether the catalogue shows this boss: the progression has reached it.</summary>
    public static bool Known(int bossId) => bossId <= (Global.bossModel?.processBossID ?? 0);

    public void Refresh()
    {
        int found = 0;
        foreach (var (id, (row, boss)) in _rows)
        {
            bool known = Known(id);
            if (known) found++;
            row.Get<Image>("Left/Image").Color = known ? Color.White : Silhouette;
            row.Get<Label>("Name").Text = known ? boss.name : Unknown;
            row.Get<Label>("Level").Text = "Lv." + (known ? boss.level.ToString(CultureInfo.InvariantCulture) : Unknown);
            row.Get<Label>("HP").Text = "生命 " + (known ? Util.ToChinaNumber(Util.QueryBossHP(boss.level)) : Unknown);
            row.Get<Label>("Kills").Text = string.Format(CultureInfo.InvariantCulture, KillsFormat, Global.bossModel?.KillCount(id) ?? 0);
            var drops = row.Get("Drops");
            drops.SetActive(known);
            if (known && _dropsShown.Add(id)) FillDrops(drops.Get("Viewport/Content"), id);
        }
        string text = string.Format(CultureInfo.InvariantCulture, FoundFormat, found, _rows.Count);
        int tower = Global.bossModel?.TowerRecordFloor ?? 0;
        if (tower > 0) text += string.Format(CultureInfo.InvariantCulture, TowerFormat, tower);
        Node.Get<Label>("Panel/Bottom/Found").Text = text;
    }

    private void FillDrops(Node strip, int bossId)
    {
        if (!Global.bossDropMap.TryGetValue(bossId, out var list)) return;
        foreach (var drop in list)
        {
            var entry = Templates.Instantiate(ChooseBoss.DropTemplate, strip);
            entry.Transform.ResetLocal();
            entry.RequireComponent<Label>().Text = _itemNames.TryGetValue(drop.itemID, out var name) ? name : "";
            entry.Get<Label>("Text").Text = string.Format(CultureInfo.InvariantCulture, "{0}%", drop.Probability);
        }
    }

    /// <summary>Escape does what the close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }
}
