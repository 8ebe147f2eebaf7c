using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The close animation of the dialogs that fold away (item info, combine, offline reward): the
/// panel turns a quarter about its upright axis while the dim behind it fades, then the dialog is
/// hidden and put back straight. The dim is faded, never folded, so it does not shrink into a
/// strip over the screen; a dialog opened again mid-fold stops folding and stays.
/// </summary>
public static class DialogFold
{
    public const float Seconds = 0.3f;

    /// <summary>Folds <paramref name="dialog"/> away and hides it; <paramref name="done"/> runs once it is hidden.</summary>
    public static void Close(Node dialog, Action? done = null)
    {
        var panel = dialog.Find("Panel") ?? dialog;
        panel.TweenRotation(new Vector3(0, 90, 0), Seconds).OnComplete(() =>
        {
            dialog.SetActive(false);
            Reset(dialog);
            done?.Invoke();
        });
        if (Mask(dialog) is { } mask) mask.TweenFade(0, Seconds);
    }

    /// <summary>Stops a fold under way and puts the dialog back as it opens: straight, the dim at full strength.</summary>
    public static void Reset(Node dialog)
    {
        dialog.KillTweens();
        dialog.Transform.LocalEulerAngles = Vector3.Zero;
        if (dialog.Find("Panel") is { } panel)
        {
            panel.KillTweens();
            panel.Transform.LocalEulerAngles = Vector3.Zero;
        }
        if (Mask(dialog) is { } mask)
        {
            mask.Node.KillTweens();
            mask.Color = UiTheme.Dim;
        }
    }

    /// <summary>True while a fold is turning the panel.</summary>
    public static bool IsFolding(Node dialog) => (dialog.Find("Panel") ?? dialog).Transform.LocalEulerAngles != Vector3.Zero;

    private static Image? Mask(Node dialog) => dialog.Find("Mask")?.GetComponent<Image>();
}
