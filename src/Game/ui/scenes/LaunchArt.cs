using Engine.Scene;

namespace Game;

/// <summary>
/// On the launch scene's "UI": its picture and title step aside while a dialog of its layer is up
/// (the naming dialog, a network error), so nothing of them shows around the dialog's panel
/// however tall the window, and come back with the loading bar.
/// </summary>
public sealed class LaunchArt : Component, ILayoutController
{
    public static readonly string[] Parts = { "Logo", "Title", "Subtitle" };

    void ILayoutController.ApplyLayout()
    {
        bool dialog = false;
        if (Node.Find("Dialog") is { } layer)
            for (int i = 0; i < layer.ChildCount; i++)
                dialog |= layer.GetChild(i).ActiveSelf;
        foreach (var name in Parts)
            if (Node.Find(name) is { } part && part.ActiveSelf == dialog) part.SetActive(!dialog);
    }
}
