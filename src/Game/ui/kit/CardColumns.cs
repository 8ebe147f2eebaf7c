using Engine.Widgets;

namespace Game;

/// <summary>
/// How a list of cards is laid out for one shape of the canvas: <paramref name="Columns"/> columns
/// sharing the list's width, cards <paramref name="CardHeight"/> tall with <paramref name="Gap"/>
/// between them across and down, the list's <paramref name="Padding"/> around them.
/// </summary>
public readonly record struct CardColumns(int Columns, float CardHeight, float Gap, Padding Padding = default);
