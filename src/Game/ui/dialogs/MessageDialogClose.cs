using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>A message's only way out is its button, so Escape presses it (whatever the button was bound to do).</summary>
public sealed class MessageDialogClose : Component, IEscapeHandler
{
    private readonly PointerEventData _click = new();

    public bool OnEscape()
    {
        if (Node.Find<Button>("Panel/Bottom/Confirm") is not { Interactable: true } confirm) return false;
        confirm.OnPointerClick(_click);
        return true;
    }
}
