/*
 * Mounts small scenes in a HeadlessHost to check what scaling a node does to its text and layout.
 * The label tests step a frame and read the recorded draws, since the floor shows in the size
 * drawn and not in FontSize. The grid test only runs the layout and reads the transforms.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

/// <summary>Grids that draw their children smaller, and labels that stay readable when they are.</summary>
public class ScaledCellTests
{
    // node scale, font size, floor -> size drawn on the canvas
    [Theory]
    [InlineData(1f, 22f, 14f, 22f)]
    [InlineData(0.5f, 22f, 0f, 11f)]    // no floor: scales with the node
    [InlineData(0.5f, 22f, 14f, 14f)]   // floored
    [InlineData(0.8f, 22f, 14f, 17.6f)] // above the floor already
    public void A_label_is_never_drawn_below_its_floor(float scale, float font, float floor, float drawn)
    {
        var host = new HeadlessHost();
        var holder = new Node("Holder");
        holder.Transform.Place(0, 0, 300, 100);
        holder.Transform.Pivot = Vector2.Zero;
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        var text = holder.AddChild("Text");
        text.AddComponent(new Label("青铜跑鞋") { FontSize = font, MinDrawnSize = floor });
        host.Mount(holder);
        host.Step();
        // One text record is expected, so a label drawn in several pieces would fail too.
        // Comparing to 2 decimals absorbs the float error in 22 * 0.8.
        var record = Assert.Single(host.Renderer.Records.ToArray(), r => r.Kind == DrawKind.Text);
        Assert.Equal(drawn, record.FontSize, 2);
    }

    [Fact]
    public void A_floored_label_too_long_for_its_cell_is_shortened_rather_than_overflowing()
    {
        var host = new HeadlessHost();
        var holder = new Node("Holder");
        holder.Transform.Place(0, 0, 88, 40);
        // At half scale the 88 wide holder covers 44 on the canvas, while the floor keeps the text
        // at 14 instead of 7: the room shrinks but the glyphs do not.
        holder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        holder.AddComponent(new Label("百炼亚军奖牌") { FontSize = 14, MinDrawnSize = 14, Truncate = true });
        host.Mount(holder);
        host.Step();
        string drawn = string.Concat(host.Renderer.DrawnTexts());
        Assert.True(drawn.EndsWith('…') || drawn.EndsWith("...", StringComparison.Ordinal), drawn);
        // At most 6 characters including the ellipsis, so at least one of the original six is
        // gone.
        Assert.True(drawn.Length < "百炼亚军奖牌".Length + 1, drawn);
    }

    [Fact]
    public void A_grid_with_a_child_scale_packs_its_scaled_children_in_cells_of_the_scaled_size()
    {
        var host = new HeadlessHost();
        var grid = new Node("Grid");
        grid.Transform.Place(0, 0, 400, 0);
        grid.AddComponent(new GridLayout { CellSize = new Vector2(100, 80), Columns = 4, ChildScale = 0.5f });
        for (int i = 0; i < 6; i++) grid.AddChild("Cell" + i).Transform.Place(0, 0, 100, 80);
        host.Mount(grid);
        host.App.UpdateLayout();

        // Index 5 in 4 columns is column 1 of row 1. Cells of 100 by 80 at half scale are 50 by
        // 40, which puts it at (50, 40).
        var sixth = grid.Get("Cell5").Transform;
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), sixth.LocalScale);
        Assert.Equal(new Vector2(100, 80), sixth.Size); // its own size stays the cell's
        var rect = sixth.CanvasRect;
        Assert.Equal((50f, 40f, 50f, 40f), (rect.X, rect.Y, rect.Width, rect.Height));
        // The grid was placed with height 0, so this height comes from the layout.
        Assert.Equal(80f, grid.Transform.Size.Y); // two rows of 40
    }
}
