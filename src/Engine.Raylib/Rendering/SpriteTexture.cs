using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>What the renderer keeps in <c>Sprite.RendererData</c>: the GPU texture of one picture file.</summary>
internal sealed class SpriteTexture
{
    public SpriteTexture(RaylibRenderer owner, Texture2D texture)
    {
        Owner = owner;
        Texture = texture;
    }

    /// <summary>The renderer whose GL context holds the texture; another window must load its own.</summary>
    public RaylibRenderer Owner { get; }

    public Texture2D Texture { get; }
    public bool IsLoaded => Texture.Id != 0;
}
