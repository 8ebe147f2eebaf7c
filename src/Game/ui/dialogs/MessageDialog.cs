using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// A message with one button ("Dialog/NoticeDialog" of both scenes): sets its title at
/// "Panel/Top/Title" and text at "Panel/Content/Text", binds "Panel/Bottom/Confirm" and shows it.
/// </summary>
public static class MessageDialog
{
    /// <summary>Shows the message; the confirm button runs <paramref name="onConfirm"/> (if any) and hides the dialog.</summary>
    public static void Show(Node dialog, string title, string text, Action? onConfirm = null)
    {
        dialog.Get<Label>("Panel/Top/Title").Text = title;
        dialog.Get<Label>("Panel/Content/Text").Text = text;
        var confirm = dialog.Get<Button>("Panel/Bottom/Confirm");
        confirm.OnClick.RemoveAllListeners();
        confirm.OnClick.AddListener(() =>
        {
            dialog.SetActive(false);
            onConfirm?.Invoke();
        });
        dialog.SetActive(true);
        dialog.SetAsLastSibling();
    }

    /// <summary>Builds the dialog (hidden) under <paramref name="parent"/>: a title, a wrapped text and one button.</summary>
    public static Node Build(Node parent, string name = "NoticeDialog", string confirmCaption = "确定")
    {
        var parts = UiKit.Dialog(parent, name, "", 600, 520);
        var text = UiKit.Paragraph(parts.Content, "Text", "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Center);
        text.VerticalAlign = VerticalAlign.Middle;
        UiKit.BottomButton(parts, "Confirm", confirmCaption, ButtonStyle.Primary, 0.5f);
        parts.Root.AddComponent<MessageDialogClose>();
        return parts.Root;
    }
}
