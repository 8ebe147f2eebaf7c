/*
 * Builds a small confirm dialog and registers it as the one the hero screens open. Build creates
 * the hidden node tree and stores Open in the static HeroDialogs.OpenConfirmDialog, so it has to
 * run before a screen asks for confirmation. Open fills in the texts, keeps the caller's action
 * and shows the tree; the buttons wired in Awake then run that action or just hide it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Heroes;

/// <summary>
/// A stand-in for the shared confirm dialog, with its paths ("Panel/Top/Title",
/// "Panel/Content/Text", "Panel/Bottom/Confirm", "Panel/Bottom/Cancel"): the hero screens are
/// tested clicking through a confirmation without the dialog layer.
/// </summary>
internal sealed class TestConfirmDialog : Component
{
    /// <summary>
    /// Replaced by each Open and read only at the click, so the buttons are wired once and still
    /// run the latest action.
    /// </summary>
    private Action? _confirm;

    public static Node Build()
    {
        var root = new Node("ConfirmDialog");
        root.Transform.Stretch();
        root.AddComponent(new Image(new Color(0, 0, 0, 160)));
        var panel = root.AddChild("Panel");
        panel.Transform.PlaceAt(0.5f, 0.5f, 560, 400);
        panel.AddComponent(new Image(new Color(0x26, 0x2B, 0x3A), 24));
        Child(panel, "Top/Title", 0, 0, 560, 80).AddComponent<Label>();
        Child(panel, "Content/Text", 0, 90, 560, 180).AddComponent<Label>();
        // The two buttons split the 560 wide panel evenly: 40 margin, 220 button, 40 gap, 220
        // button, 40 margin.
        Child(panel, "Bottom/Confirm", 40, 290, 220, 88).AddComponent<Button>();
        Child(panel, "Bottom/Cancel", 300, 290, 220, 88).AddComponent<Button>();
        var dialog = root.AddComponent<TestConfirmDialog>();
        HeroDialogs.OpenConfirmDialog = dialog.Open;
        root.SetActive(false);
        return root;
    }

    public void Open(string title, string content, Action confirm)
    {
        Node.Get<Label>("Panel/Top/Title").Text = title;
        Node.Get<Label>("Panel/Content/Text").Text = content;
        _confirm = confirm;
        Node.SetActive(true);
    }

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Bottom/Confirm").AddClick(() =>
        {
            // The action runs while the dialog is still active; hiding comes after it.
            _confirm?.Invoke();
            Node.SetActive(false);
        });
        Node.Get<Button>("Panel/Bottom/Cancel").AddClick(() => Node.SetActive(false));
    }

    /// <summary>
    /// Walks the path and creates only the nodes that are missing, so Bottom/Confirm and
    /// Bottom/Cancel share one Bottom. Only the last node of the path is placed.
    /// </summary>
    private static Node Child(Node parent, string path, float x, float y, float w, float h)
    {
        var node = parent;
        foreach (var name in path.Split('/')) node = node.Find(name) ?? node.AddChild(name);
        node.Transform.Place(x, y, w, h);
        return node;
    }
}
