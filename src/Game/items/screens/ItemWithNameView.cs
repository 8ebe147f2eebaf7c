using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>An <see cref="ItemBaseView"/> (child "Image") with the item's name under it ("Name/Text").</summary>
public class ItemWithNameView : Component
{
    private ItemBaseView? _baseView;
    private Label? _name;

    /// <summary>The picture view on the child "Image".</summary>
    public ItemBaseView baseView => _baseView ??= Node.Get<ItemBaseView>("Image");

    private Label NameLabel => _name ??= Node.Get<Label>("Name/Text");

    /// <summary>The item of <see cref="baseView"/>; writing it redraws the picture and the name.</summary>
    public Equipment? equip
    {
        get => baseView.equip;
        set
        {
            baseView.equip = value;
            DrawName();
        }
    }

    /// <summary>Redraws the picture and the name from the current item.</summary>
    public void ReflushData()
    {
        baseView.ReflushData();
        DrawName();
    }

    /// <summary>Sets the picture's click callback (replacing).</summary>
    public void OnClick(Action? cb) => baseView.OnClick(cb);

    private void DrawName()
    {
        if (baseView.equip is not { } item) return;
        var label = NameLabel;
        label.Text = item.name;
        label.Color = ItemLook.QualityColor(item.qualityLevel);
    }
}
