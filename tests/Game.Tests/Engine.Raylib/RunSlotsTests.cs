using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Game.Tests.Engine.Raylib;

/// <summary>
/// The run texture's bookkeeping: a run is found only by everything that makes its picture, is
/// drawn into its slot only when met again in a later frame, and a new run takes the slot drawn
/// least recently, never one drawn in the same frame.
/// </summary>
public sealed class RunSlotsTests
{
    private static readonly Color Gold = new(0xFF, 0xD0, 0x40);
    private static readonly Color Ring = new(0x10, 0x12, 0x18, 230);
    private static readonly RunBox Box = new(-2, -2, 40, 20);

    private static int Take(RunSlots slots, string text, long frame, int? hash = null) =>
        slots.Take(text, 24, Gold, Ring, 2.5f, hash ?? RunSlots.HashOf(text, 24, Gold, Ring, 2.5f), frame);

    private static int Find(RunSlots slots, string text, int? hash = null) =>
        slots.Find(text, 24, Gold, Ring, 2.5f, hash ?? RunSlots.HashOf(text, 24, Gold, Ring, 2.5f));

    public static TheoryData<string, string, float, Color, Color, float> OtherRuns => new()
    {
        { "another text", "12.4万", 24, Gold, Ring, 2.5f },
        { "a text that starts the same", "12.3万!", 24, Gold, Ring, 2.5f },
        { "another size", "12.3万", 24.5f, Gold, Ring, 2.5f },
        { "another colour", "12.3万", 24, new Color(0xFF, 0x40, 0x40), Ring, 2.5f },
        { "the same colour less opaque", "12.3万", 24, Gold with { A = 200 }, Ring, 2.5f },
        { "another outline colour", "12.3万", 24, Gold, Color.Black, 2.5f },
        { "another outline width", "12.3万", 24, Gold, Ring, 3f },
    };

    // The hash is the same for all, so only the comparison of the whole run keeps them apart.
    [Theory]
    [MemberData(nameof(OtherRuns))]
    public void A_run_is_found_only_by_everything_that_makes_its_picture(string what, string text, float size, Color fill, Color outline, float width)
    {
        var slots = new RunSlots(8);
        int kept = Take(slots, "12.3万", 1, hash: 5);
        Assert.Equal(-1, slots.Find(text, size, fill, outline, width, 5));
        int other = slots.Take(text, size, fill, outline, width, 5, 1);
        Assert.True(other >= 0 && other != kept, what);
        Assert.Equal(kept, Find(slots, "12.3万", hash: 5));
        Assert.Equal(other, slots.Find(text, size, fill, outline, width, 5));
    }

    [Fact]
    public void A_run_is_drawn_into_its_slot_only_once_queued_and_ready_after_the_frame()
    {
        var slots = new RunSlots(4);
        int slot = Take(slots, "暴击", 1);
        Assert.Equal(RunState.Seen, slots.StateOf(slot));
        Assert.Empty(slots.Queued);
        slots.Queue(slot, Box);
        Assert.Equal(RunState.Queued, slots.StateOf(slot));
        Assert.Equal([slot], slots.Queued);
        Assert.Throws<InvalidOperationException>(() => slots.Queue(slot, Box));
        slots.MarkQueuedReady();
        Assert.Equal(RunState.Ready, slots.StateOf(slot));
        Assert.Equal(Box, slots.BoxOf(slot));
        Assert.Empty(slots.Queued);
        Assert.Equal("暴击", slots.TextOf(slot).ToString());
    }

    [Fact]
    public void A_full_table_gives_the_least_recently_drawn_slot_and_never_one_drawn_this_frame()
    {
        var slots = new RunSlots(3);
        int a = Take(slots, "a", 1), b = Take(slots, "b", 2), c = Take(slots, "c", 3);
        slots.Touch(a, 4);

        // b was drawn longest ago: d takes its slot, and b is gone.
        int d = Take(slots, "d", 5);
        Assert.Equal(b, d);
        Assert.Equal(-1, Find(slots, "b"));
        Assert.Equal(a, Find(slots, "a"));
        Assert.Equal(c, Find(slots, "c"));
        Assert.Equal(d, Find(slots, "d"));

        // Every slot drawn in frame 6: a new run in that frame finds none and is drawn glyph by glyph.
        foreach (int slot in new[] { a, c, d }) slots.Touch(slot, 6);
        Assert.Equal(-1, Take(slots, "e", 6));
        Assert.Equal(a, Find(slots, "a"));
        Assert.Equal(c, Find(slots, "c"));
        Assert.Equal(d, Find(slots, "d"));
    }

    // Runs of one hash share a chain; taking a slot from the middle of it must keep the rest findable.
    [Fact]
    public void Runs_that_share_a_hash_stay_findable_when_one_of_them_loses_its_slot()
    {
        var slots = new RunSlots(3);
        int a = Take(slots, "a", 1, hash: 9), b = Take(slots, "b", 2, hash: 9), c = Take(slots, "c", 3, hash: 9);
        slots.Touch(a, 7);
        slots.Touch(c, 7);
        int d = Take(slots, "d", 8, hash: 9);
        Assert.Equal(b, d);
        Assert.Equal(a, Find(slots, "a", hash: 9));
        Assert.Equal(-1, Find(slots, "b", hash: 9));
        Assert.Equal(c, Find(slots, "c", hash: 9));
        Assert.Equal(d, Find(slots, "d", hash: 9));
    }

    [Fact]
    public void A_queued_run_that_loses_its_slot_is_not_drawn_into_it()
    {
        var slots = new RunSlots(1);
        int a = Take(slots, "a", 1);
        slots.Queue(a, Box);
        int b = Take(slots, "b", 2);
        Assert.Equal(a, b);
        Assert.Empty(slots.Queued);
        Assert.Equal(RunState.Seen, slots.StateOf(b));
    }

    [Fact]
    public void A_run_longer_than_a_slot_keeps_is_never_taken_and_clearing_forgets_every_run()
    {
        var slots = new RunSlots(2);
        Assert.Equal(-1, Take(slots, new string('万', RunSlots.MaxChars + 1), 1));
        int a = Take(slots, new string('万', RunSlots.MaxChars), 1);
        Assert.True(a >= 0);
        slots.Clear();
        Assert.Equal(-1, Find(slots, new string('万', RunSlots.MaxChars)));
        Assert.Equal(RunState.Free, slots.StateOf(a));
    }
}
