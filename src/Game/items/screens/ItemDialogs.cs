using Engine.Scene;

namespace Game;

/// <summary>The confirm question of the item dialog, asked over the item dialog rather than under it.</summary>
internal static class ItemDialogs
{
    /// <summary>
    /// Opens the shared confirm dialog above the item info dialog: the dialog layer keeps the
    /// confirm dialog before the item dialog, which would otherwise cover the question it asked.
    /// </summary>
    public static void OpenConfirmOverItemInfo(string title, string content, Action cb)
    {
        if (DialogView.confirmDialogIns?.Node is { } confirm && DialogView.itemInfoDialogIns is Component asker &&
            confirm.Parent == asker.Node.Parent && confirm.SiblingIndex < asker.Node.SiblingIndex)
        {
            confirm.SetSiblingIndex(asker.Node.SiblingIndex);
        }
        DialogView.OpenConfirmDialog(title, content, cb);
    }
}
