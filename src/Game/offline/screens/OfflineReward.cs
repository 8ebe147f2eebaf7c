using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The dialog that tells the player what the heroes earned while the game was away. Its
/// properties fill it; they may be set before the dialog was ever shown (start-up sets them
/// while the scene is still being attached), so the children are looked up on first use.
/// </summary>
public sealed class OfflineReward : Component, IEscapeHandler
{
    public const string DialogPath = "UI/Dialog/OfflineReward";
    public const string ItemTemplate = EquipmentItemLayout.Path;
    public const string ItemsFormat = "获得装备: {0}件";
    public const string NoItemsText = "获得装备: 无";

    private Label? rewardMoneyText;
    private Label? offlineTimeText;
    private Label? killBossTimesText;
    private Label? itemsText;
    private Node? itemsBox;
    private Node? equipContent;
    private readonly string equipIns = ItemTemplate;
    private readonly List<Node> equipList = new();
    private bool _bound;

    /// <summary>The item views made for the current reward (for tests and the close button).</summary>
    public IReadOnlyList<Node> ItemViews => equipList;

    public int offlineTime
    {
        set { Bind(); offlineTimeText!.Text = string.Format(CultureInfo.InvariantCulture, "离线时间: {0}分钟", value); }
    }

    public int killBossTimes
    {
        set
        {
            Bind();
            string name = Global.bossModel?.curBossInfo?.name ?? "";
            killBossTimesText!.Text = string.Format(CultureInfo.InvariantCulture, "打败[{0}]{1}次", name, value);
        }
    }

    public BigNum rewardmoney
    {
        set { Bind(); rewardMoneyText!.Text = string.Format(CultureInfo.InvariantCulture, "获得金币: {0}", Util.ToChinaNumber(value)); }
    }

    public List<Equipment> rewardEquipmentList
    {
        set
        {
            Bind();
            // The items' box only holds something: without drops there is the line alone.
            itemsText!.Text = value.Count == 0 ? NoItemsText : string.Format(CultureInfo.InvariantCulture, ItemsFormat, value.Count);
            itemsBox!.SetActive(value.Count > 0);
            for (int i = 0; i < value.Count; i++)
            {
                var view = Templates.Instantiate(equipIns, equipContent);
                view.Transform.ResetLocal();
                view.RequireComponent<ItemWithNameView>().equip = value[i];
                equipList.Add(view);
            }
        }
    }

    public void Open()
    {
        DialogFold.Reset(Node);
        Node.SetActive(true);
    }

    /// <summary>Folds the dialog away, then hides it and unfolds it for the next time.</summary>
    public void Close() => DialogFold.Close(Node);

    protected override void Awake() => Bind();

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        ItemTemplates.EnsureRegistered();
        rewardMoneyText = Node.Get<Label>("Panel/Top/Money");
        offlineTimeText = Node.Get<Label>("Panel/Top/Time");
        killBossTimesText = Node.Get<Label>("Panel/Top/Times");
        itemsText = Node.Get<Label>("Panel/Top/Items");
        itemsBox = Node.Get("Panel/Content");
        equipContent = Node.Get("Panel/Content/Package/Viewport/Content");
        Node.Get<Button>("Panel/Bottom/Button").AddClick(OnCloseClicked);
    }

    /// <summary>Escape is the close button: the reward's item views go with the dialog.</summary>
    public bool OnEscape()
    {
        OnCloseClicked();
        return true;
    }

    private void OnCloseClicked()
    {
        Close();
        for (int i = 0; i < equipList.Count; i++) equipList[i].Destroy();
        equipList.Clear();
    }

    /// <summary>Shows a credited reward on the dialog of the running scene, if the scene has one.</summary>
    public static void PresentInScene(OfflineRewardResult result)
    {
        var app = EngineApp.Current;
        if (app is null) return;
        var node = app.Scenes.Find(DialogPath) ?? app.Root.Find(DialogPath);
        if (node?.GetComponent<OfflineReward>() is not { } dialog)
        {
            Log.Warning("没有找到离线奖励窗口: " + DialogPath);
            return;
        }
        node.SetActive(true);
        dialog.rewardEquipmentList = result.Items;
        dialog.rewardmoney = result.Numbers.Money;
        dialog.offlineTime = result.Minutes;
        dialog.killBossTimes = result.Numbers.Kills;
    }
}
