/*
 * Asks for confirmation on a node that is built at the first question and reused for later ones
 * under the same dialog. Open fills in the texts and the confirm action each time, while Build
 * wires the cancel button once.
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
        // The button outlives each question; without this, confirming would also run the actions
        // of earlier questions.
        ok.OnClick.RemoveAllListeners();
        ok.AddClick(() =>
        {
            // Hidden before the action runs, so an action that opens another question here leaves
            // it visible.
            node.SetActive(false);
            onConfirm();
        });
        node.SetAsLastSibling();
        node.SetActive(true);
    }

    private static Node Build(Node dialog)
    {
        var root = SideKit.Dialog(NodeName, 600, 420, out var panel);
        SideKit.LabelAt(panel, "Title", 0, 28, 600, 56, "", SideKit.Title, SideKit.Gold);
        SideKit.LabelAt(panel, "Content", 40, 100, 520, 160, "", SideKit.Body);
        SideKit.Button(panel, "Cancel", 40, 296, 240, 96, "取消", SideKit.ButtonGrey).AddClick(() => root.SetActive(false));
        SideKit.Button(panel, "Confirm", 320, 296, 240, 96, "确定", SideKit.ButtonGold);
        dialog.AddChild(root);
        return root;
    }
}
