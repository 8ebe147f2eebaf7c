/*
 * Asks a question over a dialog with a node built on the first call and found again by name later,
 * so each opening only rewrites its texts and its confirm action.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>A small yes/no question shown over the boss selection dialog ("Confirm" under its root).</summary>
public static class ChooseBossConfirm
{
    public const string NodeName = "Confirm";

    public static void Open(Node dialog, string title, string content, Action onConfirm)
    {
        var node = dialog.Find(NodeName) ?? Build(dialog);
        node.Get<Label>("Panel/Title").Text = title;
        node.Get<Label>("Panel/Content").Text = content;
        var ok = node.Get<Button>("Panel/Confirm");
        // The button outlives one question; without this, confirming would also run the callbacks
        // of earlier openings.
        ok.OnClick.RemoveAllListeners();
        ok.AddClick(() =>
        {
            node.SetActive(false);
            onConfirm();
        });
        node.SetAsLastSibling();
        node.SetActive(true);
    }

    /// <summary>
    /// Cancel only hides the root, so it is wired once here, while the confirm button gets its
    /// action in Open.
    /// </summary>
    private static Node Build(Node dialog)
    {
        var root = UiKit.Dialog(NodeName, 600, 420, out var panel);
        UiKit.Label(panel, "Title", 0, 28, 600, 56, "", UiTheme.TitleSize, UiTheme.Gold);
        UiKit.Label(panel, "Content", 40, 100, 520, 160, "", UiTheme.BodySize);
        UiKit.Button(panel, "Cancel", 40, 296, 240, 96, "取消", ButtonStyle.Secondary).AddClick(() => root.SetActive(false));
        UiKit.Button(panel, "Confirm", 320, 296, 240, 96, "确定", ButtonStyle.Primary);
        dialog.AddChild(root);
        return root;
    }
}
