using Engine.Input;
using Engine.Scene;

namespace Game;

/// <summary>
/// Makes its node show a tooltip while the pointer rests on it; the text is asked for when the
/// tooltip appears, so it is always current. With <see cref="RaycastTarget"/> the node's rect
/// catches the pointer itself (a label row); otherwise a child that does (a button) brings the
/// hover up to it. Clicks are untouched: they go wherever they went before.
/// </summary>
public sealed class TooltipSource : Component, IPointerEnterHandler, IPointerExitHandler, IRaycastTarget
{
    public Func<string?> text = static () => null;

    public bool RaycastTarget { get; set; }

    public void OnPointerEnter(PointerEventData e) => Tooltips.Enter(this);

    public void OnPointerExit(PointerEventData e) => Tooltips.Exit(this);

    protected override void OnDisable() => Tooltips.Exit(this);

    /// <summary>Puts a tooltip on a node.</summary>
    public static TooltipSource On(Node node, Func<string?> text, bool catchPointer = false)
    {
        var source = node.GetComponent<TooltipSource>() ?? node.AddComponent<TooltipSource>();
        source.text = text;
        source.RaycastTarget = catchPointer;
        return source;
    }
}
