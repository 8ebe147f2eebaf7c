using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The notice board: the players' chat-group number, copied to the clipboard on a press.</summary>
public sealed class Gonggao : Component, IEscapeHandler
{
    public const string CopiedMessage = "复制成功";
    public const string GroupTextPath = "Panel/Scroll/Viewport/Content/QQ/Desc/Text";
    public const string CopyButtonPath = "Panel/Scroll/Viewport/Content/QQ/Button";

    protected override void Awake()
    {
        Node.Get<Label>(GroupTextPath).Text = Define.QQGroupID;
        Node.Get<Button>("Panel/Bottom/CloseBtn").AddClick(() => Node.SetActive(false));
        // The configured number, whatever the label shows.
        Node.Get<Button>(CopyButtonPath).AddClick(() =>
        {
            Clipboard.SetText(Define.QQGroupID);
            FloatMessages.Show(CopiedMessage);
        });
    }

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }
}
