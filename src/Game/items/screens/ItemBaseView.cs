using System.Globalization;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Draws one item: its picture in a frame of its quality colour, the enhancement level with its
/// glow, and the lock mark; reports clicks to its callback. It keeps a reference to the item and
/// redraws only when told (<see cref="ReflushData"/>), since it does not watch the item.
/// </summary>
public class ItemBaseView : Component, IPointerClickHandler, IRaycastTarget
{
    public const string SpritePrefix = "Texture/Game/Item/Equipment/";

    private Equipment? m_equip;
    private bool _found;
    private Image _frame = null!, _picture = null!;
    private Node _lock = null!, _effectNode = null!;
    private Label _enhance = null!;
    private Glow _glow = null!;
    private string? _shownPicture;
    private int _shownEnhance = -1;

    /// <summary>Called when the view is clicked; none at first (then a click does nothing).</summary>
    public Action? cb;

    /// <summary>The item shown; writing it stores the item and redraws.</summary>
    public Equipment? equip
    {
        get => m_equip;
        set
        {
            m_equip = value;
            ReflushData();
        }
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Makes <paramref name="callback"/> the click callback, replacing any earlier one.</summary>
    public void OnClick(Action? callback) => cb = callback;

    public void OnPointerClick(PointerEventData e) => cb?.Invoke();

    /// <summary>Redraws the picture, the enhancement mark and glow, the lock mark and the quality frame.</summary>
    public void ReflushData()
    {
        var item = m_equip;
        if (item is null) return;
        FindNodes();
        if (!string.Equals(_shownPicture, item.imgName, StringComparison.Ordinal))
        {
            _picture.SetSprite(SpritePrefix + item.imgName);
            _shownPicture = item.imgName;
        }
        int level = item.enhanceLevel;
        if (level != _shownEnhance)
        {
            _enhance.Text = level > 0 ? " +" + level.ToString(CultureInfo.InvariantCulture) : "";
            _shownEnhance = level;
        }
        // Late items are enhanced past a hundred: the glow stops growing where it still fits its frame.
        if (level > 0) _glow.StartSizeMultiplier = Math.Min(level, ItemLook.GlowLevelCap) * 10;
        _effectNode.SetActive(level > 0);
        _lock.SetActive(item.isLock);
        _frame.OutlineColor = ItemLook.QualityColor(item.qualityLevel);
    }

    private void FindNodes()
    {
        if (_found) return;
        _frame = Node.RequireComponent<Image>();
        _picture = Node.Get<Image>("ItemImg");
        _lock = Node.Get("ItemImg/Lock");
        _enhance = Node.Get<Label>("Enhance");
        _effectNode = Node.Get("Effect/EquipEnhanceEffect");
        _glow = _effectNode.RequireComponent<Glow>();
        _found = true;
    }
}
