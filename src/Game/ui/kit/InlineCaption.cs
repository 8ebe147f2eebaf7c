using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Keeps a row's "Text" right after its "Caption", however wide the caption's text is, so a
/// caption and its value read as one word: "Lv." and "12" show as "Lv.12".
/// </summary>
public sealed class InlineCaption : Component, ILayoutController
{
    /// <summary>The name of the caption's node beside "Text".</summary>
    public string CaptionName { get; init; } = "Caption";

    void ILayoutController.ApplyLayout()
    {
        if (Node.Find<Label>(CaptionName) is not { } caption || Node.Find("Text") is not { } text) return;
        float width = Node.Transform.Size.X, height = Node.Transform.Size.Y;
        float used = MathF.Min(width, caption.PreferredWidth);
        caption.Node.At(0, 0, used, height);
        text.At(used, 0, MathF.Max(0, width - used), height);
    }
}
