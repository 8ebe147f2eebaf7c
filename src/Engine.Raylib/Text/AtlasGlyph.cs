using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>One glyph in the atlas: its bitmap in the sheet and how it sits on the line, at the base size.</summary>
internal readonly record struct AtlasGlyph(Rectangle Source, int OffsetX, int OffsetY, int AdvanceX)
{
    public bool IsEmpty => Source.Width <= 0 || Source.Height <= 0;
}
