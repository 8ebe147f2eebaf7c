using Engine.Hosting;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    // The runs of one pass through the scratch strip: where each sits in it.
    private readonly List<(RunShelf Shelf, int Slot, int X)> _bakeGroup = new();

    /// <summary>
    /// Draws the runs queued this frame into their slots. A run is drawn first into a scratch
    /// strip, where blending its ring and its text over transparent black leaves premultiplied
    /// colour (no single colour with one coverage comes of blending the text's edge over the
    /// ring's edge otherwise), then copied into its slot divided by its coverage. The run texture
    /// so holds plain colour, and its quads blend like every other quad of the frame: no change of
    /// blending, no extra break in the frame's batches.
    /// </summary>
    private void BakeQueuedRuns()
    {
        if (_shelves[0].Slots is null || (_shelves[0].Slots!.Queued.Count == 0 && _shelves[1].Slots!.Queued.Count == 0)) return;
        if (!EnsureRunTextures()) return;

        int x = 0;
        foreach (var shelf in _shelves)
        {
            // By index: a foreach over the list's interface would box an enumerator in every frame that bakes.
            var queued = shelf.Slots!.Queued;
            for (int i = 0; i < queued.Count; i++)
            {
                int slot = queued[i];
                if (x + shelf.SlotWidth > _runScratch.Texture.Width) BakeGroup(ref x);
                _bakeGroup.Add((shelf, slot, x));
                x += shelf.SlotWidth;
            }
        }
        BakeGroup(ref x);
        foreach (var shelf in _shelves) shelf.Slots!.MarkQueuedReady();
    }

    private void BakeGroup(ref int x)
    {
        x = 0;
        if (_bakeGroup.Count == 0) return;
        BeginTextureMode(_runScratch);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        _baking = true;
        try
        {
            foreach (var (shelf, slot, at) in _bakeGroup)
            {
                var runs = shelf.Slots!;
                ref readonly RunBox box = ref runs.BoxOf(slot);
                var (fontSize, fill, outline, width) = runs.LookOf(slot);
                BeginScissorMode(at, 0, shelf.SlotWidth, shelf.SlotHeight);
                ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                float ox = at - box.Left, oy = -box.Top, size = fontSize * _runScale;
                var text = runs.TextOf(slot);
                DrawTextOutline(text, ox, oy, size, outline, width * _runScale);
                DrawText(text, ox, oy, size, fill);
                EndScissorMode();
            }
        }
        finally
        {
            _baking = false;
            EndBlendMode();
            EndTextureMode();
        }

        // The copy replaces the slot's texels outright: no blending.
        BeginTextureMode(_runTexture);
        BeginShaderMode(_unpremultiply);
        Rlgl.DisableColorBlend();
        try
        {
            int stripHeight = _runScratch.Texture.Height;
            foreach (var (shelf, slot, at) in _bakeGroup)
            {
                var (sx, sy) = shelf.Origin(slot);
                // Render textures are stored bottom-up; the negative height turns the strip the right way.
                var source = new Rectangle(at, stripHeight - shelf.SlotHeight, shelf.SlotWidth, -shelf.SlotHeight);
                DrawTexturePro(_runScratch.Texture, source, new Rectangle(sx, sy, shelf.SlotWidth, shelf.SlotHeight), Vector2.Zero, 0, Raylib_cs.Color.White);
                RunsBaked++;
            }
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rlgl.EnableColorBlend();
            EndShaderMode();
            EndTextureMode();
        }
        _bakeGroup.Clear();
    }

    private const string UnpremultiplyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string UnpremultiplyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { vec4 p = texture(texture0, fragTexCoord); finalColor = p.a > 0.0 ? vec4(p.rgb / p.a, p.a) : vec4(0.0); }
        """;

    // False when the driver refuses them: then every run stays glyph by glyph, as before there were slots.
    private bool EnsureRunTextures()
    {
        // The strip holds one row of slots of the tallest band at the current scale.
        int strip = Math.Max(_shelves[0].SlotHeight, _shelves[1].SlotHeight);
        if (_runScratch.Id != 0 && _runScratch.Texture.Height < strip)
        {
            UnloadRenderTexture(_runScratch);
            _runScratch = default;
        }
        if (_runTexture.Id != 0 && _runScratch.Id != 0) return true;
        if (_runTexture.Id == 0) _runTexture = ColourTarget(RunTextureWidth, RunTextureHeight, TextureFilter.Bilinear);
        if (_runScratch.Id == 0) _runScratch = ColourTarget(RunTextureWidth, strip, TextureFilter.Point);
        if (_unpremultiply.Id == 0) _unpremultiply = LoadShaderFromMemory(UnpremultiplyVertex, UnpremultiplyFragment);
        if (_runTexture.Id != 0 && _runScratch.Id != 0 && IsShaderValid(_unpremultiply)) return true;
        Log.Warning("Renderer: no run texture; outlined texts are drawn glyph by glyph.");
        ReleaseRunTexture();
        _runsUnavailable = true;
        return false;
    }

    // A render texture without the depth buffer raylib's own gives it: runs are drawn flat, and
    // a depth buffer as big as the run texture would cost another 16 MB of the rasteriser's memory.
    private static unsafe RenderTexture2D ColourTarget(int width, int height, TextureFilter filter)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            UnloadRenderTexture(target);
            return default;
        }
        SetTextureFilter(target.Texture, filter);
        return target;
    }
}
