using System.Runtime.InteropServices;

namespace Engine.Raylib.Text;

public sealed partial class FontAtlas
{
    /// <summary>Diameter of the round dot in the sheet that circles are drawn from, in texels.</summary>
    public const int DiscSize = 64;

    /// <summary>
    /// The round dot, edge to edge: a circle drawn from it is one quad instead of raylib's fan of
    /// corner segments (a particle glow of a bag page was thousands of them).
    /// </summary>
    public Raylib_cs.Rectangle DiscSource { get; private set; }

    // White everywhere, coverage in alpha: one texel of soft edge at full size, kept round by the
    // mipmap levels when the dot is drawn small.
    private Raylib_cs.Rectangle PlaceDisc()
    {
        int side = DiscSize + 2 * Padding;
        if (!_packer.TryPlace(side, side, out int x, out int y))
            throw new InvalidOperationException("The font atlas has no room for its disc.");
        Span<ushort> sheet = MemoryMarshal.Cast<byte, ushort>(_pixels.AsSpan());
        float radius = DiscSize / 2f;
        for (int row = 0; row < DiscSize; row++)
            for (int col = 0; col < DiscSize; col++)
            {
                float dx = col + 0.5f - radius, dy = row + 0.5f - radius;
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0, 1);
                byte alpha = (byte)MathF.Round(coverage * 255);
                sheet[(y + Padding + row) * Width + x + Padding + col] = BitConverter.IsLittleEndian ? (ushort)(0x00FF | alpha << 8) : (ushort)(0xFF00 | alpha);
            }
        MarkDirty(y, y + side);
        return new Raylib_cs.Rectangle(x + Padding, y + Padding, DiscSize, DiscSize);
    }
}
