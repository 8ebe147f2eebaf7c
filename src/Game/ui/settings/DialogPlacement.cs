using Engine.Hosting;
using Engine.Scene;

namespace Game;

/// <summary>Puts a dialog of ours on the main scene's dialog layer ("UI/Dialog"), above the dialogs already there.</summary>
public static class DialogPlacement
{
    public const string DialogLayerPath = "UI/Dialog";

    /// <summary>
    /// Shows the dialog named <paramref name="name"/>, building it with <paramref name="build"/> the first
    /// time, as the last (top-most) child of the dialog layer. Null when no main scene is running.
    /// </summary>
    public static Node? Open(string name, Func<Node> build)
    {
        if (EngineApp.Current is null) return null;
        var layer = Scenes.Find(DialogLayerPath);
        if (layer is null)
        {
            // Outside the main scene (tests mounting a bare tree): the top of the tree stands in.
            var ui = Scenes.CurrentRoot?.Find("UI") ?? EngineApp.Current.Root.Find("UI");
            layer = ui?.Find("Dialog");
            if (layer is null) return null;
        }
        var dialog = layer.Find(name);
        if (dialog is null)
        {
            dialog = build();
            dialog.SetActive(false);
            layer.AddChild(dialog);
            dialog.Transform.Stretch();
        }
        dialog.SetAsLastSibling();
        dialog.SetActive(true);
        return dialog;
    }
}
