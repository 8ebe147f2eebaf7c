using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The nodes of a dialog made by <see cref="UiKit.Dialog"/>: the full-canvas root (hide it to close
/// the dialog) over its dim "Mask", its centred "Panel", the title label at "Panel/Top/Title", the free area
/// "Panel/Content" and the button row "Panel/Bottom".
/// </summary>
public sealed record DialogParts(Node Root, Node Panel, Label Title, Node Content, Node Bottom);
