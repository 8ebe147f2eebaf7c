using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Draws the runs queued this frame into their slots. A run is drawn first into the same slot
    /// of a scratch texture, where blending its ring and its text over transparent black leaves
    /// premultiplied colour (no single colour with one coverage comes of blending the text's edge
    /// over the ring's edge otherwise), then copied into the run texture divided by its coverage.
    /// The run texture so holds plain colour, and its quads blend like every other quad of the
    /// frame: no change of blending, no extra break in the frame's batches.
    /// </summary>
    private void BakeQueuedRuns()
    {
        if (_shelves[0].Slots is null || (_shelves[0].Slots!.Queued.Count == 0 && _shelves[1].Slots!.Queued.Count == 0)) return;
        EnsureRunTextures();

        BeginTextureMode(_runScratch);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        _baking = true;
        try
        {
            foreach (var shelf in _shelves)
            {
                var runs = shelf.Slots!;
                foreach (int slot in runs.Queued)
                {
                    var (sx, sy) = shelf.Origin(slot);
                    ref readonly RunBox box = ref runs.BoxOf(slot);
                    var (fontSize, fill, outline, width) = runs.LookOf(slot);
                    BeginScissorMode(sx, sy, shelf.SlotWidth, shelf.SlotHeight);
                    ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                    float ox = sx - box.Left, oy = sy - box.Top, size = fontSize * _runScale;
                    var text = runs.TextOf(slot);
                    DrawTextOutline(text, ox, oy, size, outline, width * _runScale);
                    DrawText(text, ox, oy, size, fill);
                    EndScissorMode();
                }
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
            foreach (var shelf in _shelves)
            {
                var runs = shelf.Slots!;
                foreach (int slot in runs.Queued)
                {
                    var (sx, sy) = shelf.Origin(slot);
                    var source = new Rectangle(sx, RunTextureHeight - sy - shelf.SlotHeight, shelf.SlotWidth, -shelf.SlotHeight);
                    DrawTexturePro(_runScratch.Texture, source, new Rectangle(sx, sy, shelf.SlotWidth, shelf.SlotHeight), Vector2.Zero, 0, Raylib_cs.Color.White);
                    RunsBaked++;
                }
                runs.MarkQueuedReady();
            }
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rlgl.EnableColorBlend();
            EndShaderMode();
            EndTextureMode();
        }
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

    private void EnsureRunTextures()
    {
        if (_runTexture.Id != 0) return;
        _runTexture = LoadRenderTexture(RunTextureWidth, RunTextureHeight);
        SetTextureFilter(_runTexture.Texture, TextureFilter.Bilinear);
        _runScratch = LoadRenderTexture(RunTextureWidth, RunTextureHeight);
        SetTextureFilter(_runScratch.Texture, TextureFilter.Point);
        _unpremultiply = LoadShaderFromMemory(UnpremultiplyVertex, UnpremultiplyFragment);
    }
}
