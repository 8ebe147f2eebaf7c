using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// An <see cref="ItemBaseView"/> (child "Image") with the item's name under it ("Name/Text"). It
/// holds its item and click itself, so in a long list it can be a light object that is put on a
/// node only while the item is in view (<see cref="Node.TakeComponent"/>), drawing onto that node.
/// </summary>
public class ItemWithNameView : Component
{
    private Equipment? _equip;
    private Action? _click;
    private Node? _bound;
    private ItemBaseView? _baseView;
    private Label? _name;

    /// <summary>The picture view on the child "Image" of the node it is on.</summary>
    public ItemBaseView baseView
    {
        get
        {
            if (!ReferenceEquals(_bound, Node)) Bind();
            return _baseView!;
        }
    }

    /// <summary>The item shown; writing it redraws the picture and the name (on a node, if it is on one).</summary>
    public Equipment? equip
    {
        get => _equip;
        set
        {
            _equip = value;
            if (Node is null) return;
            baseView.equip = value;
            DrawName();
        }
    }

    /// <summary>Redraws the picture and the name from the current item (nothing while on no node).</summary>
    public void ReflushData()
    {
        if (Node is null) return;
        baseView.ReflushData();
        DrawName();
    }

    /// <summary>Sets the picture's click callback (replacing).</summary>
    public void OnClick(Action? cb)
    {
        _click = cb;
        if (Node is not null) baseView.OnClick(cb);
    }

    // Put on a node that showed another item: the node takes this item, its click and its name.
    protected override void OnEnable()
    {
        if (ReferenceEquals(_bound, Node)) return;
        Bind();
        if (_equip is null) return;
        _baseView!.equip = _equip;
        _baseView.OnClick(_click);
        DrawName();
    }

    private void Bind()
    {
        _bound = Node;
        _baseView = Node.Get<ItemBaseView>("Image");
        _name = Node.Get<Label>("Name/Text");
        // A view built on its node before any item was given keeps the node's own item.
        if (_equip is null) _equip = _baseView.equip;
        if (_click is null) _click = _baseView.cb;
    }

    private void DrawName()
    {
        if (_equip is not { } item || _name is null) return;
        _name.Text = item.name;
        _name.Color = ItemLook.QualityColor(item.qualityLevel);
    }
}
