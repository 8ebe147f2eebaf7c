/*
 * Checks HurtLanes, which moves an anchor to a free lane inside an area, or refuses when none is
 * free. TrySeat places the anchor and takes the lane for a text of the given width; Step lets time
 * pass, so that texts rise and lanes free up. Without a Step between them, seats count as taken in
 * the same frame.
 */
using Engine.Scene;

namespace Game.Tests.Bosses;

/// <summary>Where the heroes' damage texts are born: never over another one just born, however wide.</summary>
public sealed class HurtLanesTests
{
    private static (Node Area, HurtLanes Lanes) Area(float width, float height)
    {
        var area = new Node("AutoClickFloat");
        area.Transform.Place(0, 0, width, height);
        return (area, new HurtLanes(area));
    }

    [Theory]
    [InlineData(624, 176, 110)]  // the tall boss panel, plain hits
    [InlineData(444, 176, 110)]  // the wide one
    [InlineData(624, 176, 260)]  // skill texts, wider than a lane
    [InlineData(444, 38, 110)]   // the strip: one row
    public void Texts_born_in_one_frame_never_cover_each_other_and_the_rest_wait(float width, float height, float textWidth)
    {
        var (area, lanes) = Area(width, height);
        var born = new List<(float X, float Y)>();
        // Forty anchors are more than any of these areas can hold, so the loop has to end on a
        // refusal. Time stands still throughout.
        for (int i = 0; i < 40; i++)
        {
            var anchor = area.AddChild(i.ToString());
            if (!lanes.TrySeat(anchor, textWidth)) break;
            born.Add((anchor.Transform.AnchoredPosition.X, anchor.Transform.AnchoredPosition.Y));
        }

        Assert.NotEmpty(born);
        Assert.True(born.Count < 40, "some wait when every lane is taken");
        foreach (var (x, y) in born)
        {
            Assert.InRange(x, 0, width);
            Assert.InRange(y, 0, height);
        }
        for (int i = 0; i < born.Count; i++)
        for (int j = i + 1; j < born.Count; j++)
            Assert.False(Math.Abs(born[i].X - born[j].X) < textWidth && Math.Abs(born[i].Y - born[j].Y) < HurtLanes.TextHeight,
                $"texts {i} at {born[i]} and {j} at {born[j]} overlap");
    }

    [Fact]
    public void A_lane_is_free_again_once_its_text_has_risen_its_own_height()
    {
        // An area one row high and 200 wide leaves a single lane, so every later attempt competes
        // for the same place.
        var (area, lanes) = Area(200, HurtLanes.RowPitch);
        Assert.Equal(1, lanes.Count);
        Assert.True(lanes.TrySeat(area.AddChild("1"), 120));
        Assert.False(lanes.TrySeat(area.AddChild("2"), 120));
        lanes.Step(0.05f); // risen a few pixels: still over its birth place
        Assert.False(lanes.TrySeat(area.AddChild("3"), 120));
        // Now 0.35 seconds have passed since the first text was seated, enough for it to rise
        // clear of the lane.
        lanes.Step(0.3f);
        Assert.True(lanes.TrySeat(area.AddChild("4"), 120));
    }

    [Theory]
    [InlineData(624, 176)]  // the tall boss panel
    [InlineData(444, 265)]  // the wide one
    public void A_lone_heros_texts_are_born_on_the_bottom_row_so_their_whole_rise_shows(float width, float height)
    {
        var (area, lanes) = Area(width, height);
        // Y grows downwards, and an anchor sits in the middle of its row, so the lowest one lies
        // half a row pitch above the bottom edge.
        float bottomRow = height - HurtLanes.RowPitch / 2;
        var columns = new HashSet<float>();
        for (int blow = 0; blow < 20; blow++)
        {
            var anchor = area.AddChild(blow.ToString());
            Assert.True(lanes.TrySeat(anchor, 110));
            Assert.Equal(bottomRow, anchor.Transform.AnchoredPosition.Y);
            columns.Add(anchor.Transform.AnchoredPosition.X);
            // Half a second is longer than a lane needs to clear, so a lone hero never has to move
            // up to a higher row.
            lanes.Step(0.5f);
        }
        Assert.True(columns.Count > 1, "the columns of the row take turns");
    }
}
