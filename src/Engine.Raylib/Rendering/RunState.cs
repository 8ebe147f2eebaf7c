namespace Engine.Raylib.Rendering;

/// <summary>What a slot of the run texture holds.</summary>
internal enum RunState : byte
{
    /// <summary>Nothing; the first slot a new run takes.</summary>
    Free,
    /// <summary>A run met once; drawn glyph by glyph until it is met again.</summary>
    Seen,
    /// <summary>To be drawn into the texture at the frame's end.</summary>
    Queued,
    /// <summary>In the texture: drawn as one quad.</summary>
    Ready,
    /// <summary>Known, but always drawn glyph by glyph (too big for a slot).</summary>
    Direct,
}
