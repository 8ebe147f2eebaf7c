using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The pop-up with one item in detail and the actions on it: enhance (done here, with diamonds),
/// lock (done here), put on or take off and sell (asked of the screens that hold the item, by
/// notices). Reached through the dialog manager's entry points (<see cref="DialogView"/>).
/// </summary>
public partial class ItemInfoDialog : Component, IItemInfoDialog, IEscapeHandler
{
    public const float CloseSeconds = DialogFold.Seconds;

    private Equipment? m_equip;
    private ItemInfoEntryType m_entryType = ItemInfoEntryType.Package;
    public string propTextIns = EquipDescTextLayout.Path;
    public Node mainPropArea = null!;
    private ItemBaseView? m_itemBaseView;
    public readonly List<Button> bottomBtns = new();

    private Label _name = null!, _level = null!, _quality = null!, _enhance = null!, _cost = null!, _price = null!;
    private Label _lockCaption = null!, _equipCaption = null!;
    private Node _take = null!, _noProps = null!;
    private bool _closing;

    /// <summary>The item shown; writing it redraws the dialog (once it has been created).</summary>
    public Equipment? equip
    {
        get => m_equip;
        set
        {
            m_equip = value;
            reflush();
        }
    }

    Equipment IItemInfoDialog.equip { set => equip = value; }

    /// <summary>From which screen the dialog is opened; it decides the bottom buttons.</summary>
    public ItemInfoEntryType entryType
    {
        set => m_entryType = value;
    }

    /// <summary>True while the dialog is shown and not closing.</summary>
    public bool IsOpen => Node.ActiveSelf && !_closing;

    /// <summary>Shows the dialog, straight and whole, also when a close was still under way.</summary>
    public void Open()
    {
        DialogFold.Reset(Node);
        _closing = false;
        Node.SetActive(true);
    }

    /// <summary>Folds the dialog away over 0.3 s, then hides it.</summary>
    public void Close()
    {
        if (!Node.ActiveSelf || _closing) return;
        _closing = true;
        DialogFold.Close(Node, () => _closing = false);
    }

    public void Reflush() => reflush();

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Close();
        return true;
    }


    protected override void Awake()
    {
        ItemTemplates.EnsureRegistered();
        var picture = Node.Get<ItemBaseView>("Panel/BaseInfo/Content/EquipImage");
        mainPropArea = Node.Get("Panel/MainInfo");
        _name = Node.Get<Label>("Panel/Top/Name");
        _level = Node.Get<Label>("Panel/BaseInfo/Content/Info/Level/Text");
        _quality = Node.Get<Label>("Panel/BaseInfo/Content/Info/Quality/Text");
        _enhance = Node.Get<Label>("Panel/BaseInfo/Content/Info/Enhance/Text");
        _cost = Node.Get<Label>("Panel/BaseInfo/Content/Buttons/Enhance/Cost/Text");
        _price = Node.Get<Label>("Panel/Price/Price/Text");
        _lockCaption = Node.Get<Label>("Panel/Bottom/Lock/Text");
        _equipCaption = Node.Get<Label>("Panel/Bottom/Equip/Text");
        _take = Node.Get("Panel/Bottom/Take");
        _noProps = Node.Get("Panel/NoProps");

        Node.Get<Button>("Panel/Top/Close").AddClick(Close);
        Node.Get<Button>("Panel/BaseInfo/Content/Buttons/Enhance").AddClick(OnEnhance);
        Node.Get<Button>("Mask").AddClick(Close);
        BindWearerChoice();
        bottomBtns.Add(Node.Get<Button>("Panel/Bottom/Lock").AddClick(OnLock));
        bottomBtns.Add(Node.Get<Button>("Panel/Bottom/Equip").AddClick(OnEquip));
        bottomBtns.Add(Node.Get<Button>("Panel/Bottom/Sell").AddClick(OnSell));
        m_itemBaseView = picture;
        reflush();
    }

    private void reflush()
    {
        var item = m_equip;
        if (m_itemBaseView is null || item is null) return;
        m_itemBaseView.equip = item;

        _name.Text = item.name;
        _name.Color = ItemLook.QualityColor(item.qualityLevel);
        _level.Text = item.level.ToString(CultureInfo.InvariantCulture);
        // The grade by its name, in its colour: a bare number told the player nothing.
        _quality.Text = ItemQuality.Name(item.qualityLevel);
        _quality.Color = ItemLook.QualityColor(item.qualityLevel);
        _enhance.Text = item.enhanceLevel.ToString(CultureInfo.InvariantCulture);
        _price.Text = Util.ToChinaNumber(Util.QuerySalePrice(item));
        _cost.Text = Util.ToChinaNumber(Util.QueryEnhanceCost(item.enhanceLevel));

        _equipCaption.Text = item.equipToHero != 0 ? "卸下" : "装备";
        ShowWearer(item);
        _lockCaption.Text = item.isLock ? "解锁" : "加锁";
        ShowButtonsFor(m_entryType);
    }

    private void DrawProps(Equipment item)
    {
        mainPropArea.DestroyChildren();
        bool any = false;
        foreach (var type in PropOrder)
        {
            bool theirs = _compared is not null && _compared.baseProps.ContainsKey(type);
            if (!item.baseProps.ContainsKey(type) && !theirs) continue;
            var line = Templates.Instantiate(propTextIns, mainPropArea);
            Util.ResetTransform(line);
            line.RequireComponent<Label>().Text = PropName(type) + ":";
            line.Get<Label>("Text").Text = _compared is not null
                ? PropWithDelta(item.prop(type), _compared.prop(type))
                : Util.ToChinaNumber(item.prop(type));
            any = true;
        }
        _noProps.SetActive(!any);
    }

    private void ShowButtonsFor(ItemInfoEntryType type)
    {
        switch (type)
        {
            case ItemInfoEntryType.HeroEquipment:
            case ItemInfoEntryType.Package:
                foreach (var button in bottomBtns) button.Node.SetActive(true);
                _take.SetActive(false);
                break;
            case ItemInfoEntryType.Combine:
                foreach (var button in bottomBtns) button.Node.SetActive(false);
                _take.SetActive(true);
                break;
            default:
                Log.Error("未知的物品信息窗口类型:" + type);
                break;
        }
    }

    private static readonly PropType[] PropOrder = { PropType.Attack, PropType.SpeedLevel, PropType.BaseSpeed, PropType.Crit };

    private static string PropName(PropType type) =>
        Define.itemAttrNameToString.TryGetValue(type, out var name) ? name : type.ToString();
}
