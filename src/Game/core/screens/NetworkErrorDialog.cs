using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The launch screen's refusal when no time server answered: it names the servers asked and
/// offers to ask them again ("Retry") or to play on this computer's clock ("LocalTime"), the same
/// as starting with --local-time, so nobody needs the command line to play offline.
/// </summary>
public static class NetworkErrorDialog
{
    /// <summary>The launch scene's one dialog of its own, under "Dialog".</summary>
    public const string Name = "NoticeDialog";
    public const string Title = "错误";
    public const string AskedFormat = "已询问的时间服务器: {0}";
    public const string OfflineHint = "没有网络也可以使用本地时间开始游戏。";

    /// <summary>Builds the dialog (hidden): the refusal, the servers asked, and the two ways on.</summary>
    public static Node Build(Node parent)
    {
        var parts = UiKit.Dialog(parent, Name, Title, 600, 620);
        var text = UiKit.Paragraph(parts.Content, "Text", "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Center);
        text.VerticalAlign = VerticalAlign.Middle;
        UiKit.BottomButton(parts, "Retry", "重试", ButtonStyle.Secondary, 0.27f);
        UiKit.BottomButton(parts, "LocalTime", "使用本地时间", ButtonStyle.Primary, 0.73f);
        return parts.Root;
    }

    /// <summary>The dialog's text: the refusal, the servers asked in list order, and the way to play without them.</summary>
    public static string Text(IReadOnlyList<string> servers) =>
        Launch.NetworkErrorText + "\n\n" + string.Format(System.Globalization.CultureInfo.InvariantCulture, AskedFormat, string.Join(", ", servers)) +
        "\n\n" + OfflineHint;

    /// <summary>Shows the dialog for <paramref name="servers"/>; each button hides it before it acts.</summary>
    public static void Show(Node dialog, IReadOnlyList<string> servers, Action retry, Action useLocalTime)
    {
        dialog.Get<Label>("Panel/Content/Text").Text = Text(servers);
        Wire(dialog, "Panel/Bottom/Retry", retry);
        Wire(dialog, "Panel/Bottom/LocalTime", useLocalTime);
        dialog.SetActive(true);
        dialog.SetAsLastSibling();
    }

    private static void Wire(Node dialog, string path, Action action)
    {
        var button = dialog.Get<Button>(path);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            dialog.SetActive(false);
            action();
        });
    }
}
