using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The equipment catalogue: every item of the table with its picture, kind, level, base stats,
/// the bosses that drop it and the recipes that make it. Items never owned are shown dark; the
/// top counts the owned ones of the kind shown, and the buttons below filter by kind.
/// </summary>
public sealed class ZhuangbeiTujian : Component, IEscapeHandler
{
    public const string CountFormat = "已收集 {0} / {1}";
    public const int BossesNamed = 3;

    /// <summary>Tint of the picture of an item never owned.</summary>
    public static readonly Color NotOwnedTint = new(0, 0, 0, 255);

    private readonly List<(Node Row, Equipment Item)> _rows = new();

    /// <summary>The kind shown, or null for every kind.</summary>
    public EquipmentType? kind { get; private set; }

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Close").AddClick(() => Node.SetActive(false));
        Node.Get<Button>("Panel/Content/Kinds/" + ZhuangbeiTujianLayout.AllKinds).AddClick(() => Show(null));
        foreach (var (type, _) in EquipmentKinds.All)
        {
            var shown = type;
            Node.Get<Button>("Panel/Content/Kinds/" + type).AddClick(() => Show(shown));
        }

        var bosses = new Dictionary<int, List<string>>();
        var bossNames = new Dictionary<int, string>();
        foreach (var boss in Global.db.FindAll<Boss>()) bossNames[boss.id] = boss.name;
        foreach (var (bossId, drops) in Global.bossDropMap)
            foreach (var drop in drops)
            {
                if (!bosses.TryGetValue(drop.itemID, out var list)) bosses[drop.itemID] = list = new List<string>();
                if (bossNames.TryGetValue(bossId, out var name)) list.Add(name);
            }
        var recipes = new Dictionary<int, List<string>>();
        foreach (var recipe in CombineRecipe.LoadAll(Global.db))
        {
            if (!recipes.TryGetValue(recipe.itemID, out var list)) recipes[recipe.itemID] = list = new List<string>();
            list.Add(string.Join(" + ", recipe.materials.Select(m => m.name)));
        }

        var content = Node.Get("Panel/Content/Scroll/Viewport/Content");
        foreach (var item in Global.db.FindAll<Equipment>())
        {
            var row = Templates.Instantiate(ZhuangbeiTujianLayout.RowTemplate, content);
            row.Transform.ResetLocal();
            row.Name = "Item" + item.id.ToString(CultureInfo.InvariantCulture);
            row.Get<Image>("Frame/Icon").SetSprite(ItemBaseView.SpritePrefix + item.imgName);
            row.Get<Label>("Name").Text = item.name;
            row.Get<Label>("Kind").Text = string.Format(CultureInfo.InvariantCulture, "{0} · {1}级", EquipmentKinds.NameOf(item.type), item.level);
            row.Get<Label>("Stats").Text = Stats(item);
            row.Get<Label>("Drops").Text = Drops(bosses.TryGetValue(item.id, out var by) ? by : null);
            row.Get<Label>("Recipe").Text = recipes.TryGetValue(item.id, out var made) ? "合成: " + string.Join("; ", made) : "合成: 无";
            _rows.Add((row, item));
        }
    }

    protected override void OnEnable() => Show(kind);

    /// <summary>Shows the items of one kind (null: all), dark where never owned, and counts the owned ones.</summary>
    public void Show(EquipmentType? shown)
    {
        kind = shown;
        BagModel.NoteOwnedNow();
        int total = 0, owned = 0;
        foreach (var (row, item) in _rows)
        {
            bool visible = shown is null || item.type == shown;
            row.SetActive(visible);
            if (!visible) continue;
            total++;
            bool has = BagModel.EverOwned(item.id);
            if (has) owned++;
            row.Get<Image>("Frame/Icon").Color = has ? Color.White : NotOwnedTint;
            // The table's item is of the lowest grade: the name takes the grade of the best one ever held.
            int grade = Math.Max(BagModel.BestGrade(item.id), item.qualityLevel);
            row.Get<Label>("Name").Color = has ? ItemLook.QualityColor(grade) : UiTheme.TextDim;
        }
        Node.Get<Label>("Panel/Content/Count").Text = string.Format(CultureInfo.InvariantCulture, CountFormat, owned, total);
        Mark(ZhuangbeiTujianLayout.AllKinds, shown is null);
        foreach (var (type, _) in EquipmentKinds.All) Mark(type.ToString(), shown == type);
    }

    private void Mark(string button, bool selected)
    {
        var node = Node.Get("Panel/Content/Kinds/" + button);
        node.GetComponent<Image>()!.Color = selected ? UiTheme.Gold : UiTheme.PanelLight;
        node.Get<Label>("Text").Color = selected ? UiTheme.TextOnGold : UiTheme.Text;
    }

    /// <summary>The stats a new item of the table comes with: weapons roll their attack and speed in these ranges.</summary>
    public static string Stats(Equipment item)
    {
        if (item.type != EquipmentType.Weapon) return "无基础属性";
        long attack = Util.QueryBaseEquipProp(item.level);
        long most = attack + (long)(attack * 0.5);
        return string.Format(CultureInfo.InvariantCulture, "攻击 {0}~{1}  攻速 0~{2}%",
            Util.ToChinaNumber(attack), Util.ToChinaNumber(most), item.level * 3 + 9);
    }

    private static string Drops(List<string>? bosses)
    {
        if (bosses is null || bosses.Count == 0) return "掉落: 无";
        var named = string.Join("、", bosses.Take(BossesNamed));
        return bosses.Count > BossesNamed
            ? string.Format(CultureInfo.InvariantCulture, "掉落: {0}等{1}个魔王", named, bosses.Count)
            : "掉落: " + named;
    }

    /// <summary>Escape does what the close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }
}
