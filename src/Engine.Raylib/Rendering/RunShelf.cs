namespace Engine.Raylib.Rendering;

/// <summary>
/// One band of the run texture: slots of one size for runs up to one font size, so a damage text
/// swollen three times over finds room as well as the many small ones, without the small ones
/// each taking a big slot.
/// </summary>
internal sealed class RunShelf(float slotCanvasWidth, float slotCanvasHeight, float maxFontSize, int top, int textureWidth, int bandHeight)
{
    /// <summary>The largest font size (canvas pixels, after any scaling) whose runs this band keeps.</summary>
    public float MaxFontSize { get; } = maxFontSize;

    public RunSlots? Slots { get; private set; }
    public int SlotWidth { get; private set; }
    public int SlotHeight { get; private set; }
    private int _columns;

    /// <summary>Slots sized for the target's scale; a new scale forgets every run (they were drawn at the old one).</summary>
    public void Fit(float scale)
    {
        SlotWidth = Math.Min(textureWidth, (int)MathF.Ceiling(slotCanvasWidth * scale));
        SlotHeight = Math.Min(bandHeight, (int)MathF.Ceiling(slotCanvasHeight * scale));
        _columns = textureWidth / SlotWidth;
        int count = _columns * (bandHeight / SlotHeight);
        if (Slots is not null && Slots.Count == count) Slots.Clear();
        else Slots = new RunSlots(count);
    }

    /// <summary>The slot's top-left texel, counted from the texture's top.</summary>
    public (int X, int Y) Origin(int slot) => (slot % _columns * SlotWidth, top + slot / _columns * SlotHeight);
}
