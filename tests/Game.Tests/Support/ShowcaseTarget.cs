/*
 * Gives a host a frame target whose picture and call record are known in advance. The host
 * advances it through Frame and paints it through Draw, and Draw reads the counter that Frame
 * raises, so one glyph appears only in later pictures. The public rectangles and colours are the
 * very values Draw paints with, which lets a test sample pixels against them. QuadrantPixels makes
 * pixels in the same 64x64 size the constructor declares for its picture file.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Support;

/// <summary>
/// A stand-in for the engine: draws one of everything the renderer offers at known places, so a
/// screenshot can be checked pixel by pixel, and records what the host told it.
/// </summary>
internal sealed class ShowcaseTarget : IFrameTarget
{
    public const string Title = "放置勇者传";
    public const float TitleX = 60, TitleY = 40, TitleSize = 40;
    /// <summary>
    /// Draw adds the rare glyph only once Frame has run three times, so pictures of frames 1 and 2
    /// leave RareBox without it.
    /// </summary>
    public const int RareFromFrame = 3;
    public static readonly RectF RareBox = new(560, 40, 28, 40);
    public static readonly RectF Panel = new(40, 140, 640, 220);
    public static readonly RectF Stroked = new(400, 420, 240, 120);
    public static readonly RectF Flipped = new(60, 420, 128, 128);
    public static readonly RectF Turned = new(220, 420, 128, 128);
    public static readonly RectF Missing = new(60, 600, 160, 160);
    /// <summary>
    /// The two clips overlap only in x 200 to 400 and y 1100 to 1150. Draw paints far past that
    /// area, so paint elsewhere shows that nested clips did not intersect.
    /// </summary>
    public static readonly RectF OuterClip = new(100, 1100, 300, 100);
    public static readonly RectF InnerClip = new(200, 1050, 300, 100);

    public static readonly Color Background = new(0x18, 0x1C, 0x26);
    public static readonly Color PanelColor = new(0x24, 0x2A, 0x38);
    public static readonly Color Gold = new(0xF2, 0xBE, 0x3C);
    public static readonly Color Cyan = new(0x3C, 0xC8, 0xF0);
    public static readonly Color Red = new(0xE6, 0x46, 0x46);

    private readonly Sprite _picture;
    /// <summary>
    /// Has no file path, so drawing it at Missing shows what the renderer does without a picture.
    /// </summary>
    private readonly Sprite _missing = new("Texture/Game/Nowhere", null, 64, 64);

    public ShowcaseTarget(string pictureFile) => _picture = new Sprite("Texture/Test/Quadrants", pictureFile, 64, 64);

    public int Frames { get; private set; }
    public int Draws { get; private set; }
    public int Quits { get; private set; }
    public List<bool> PauseChanges { get; } = new();
    public float LastDelta { get; private set; }

    /// <summary>Ask to quit once this many frames have run (null: never).</summary>
    public int? QuitAfter { get; init; }

    /// <summary>Something to do inside each frame (e.g. ask the platform to quit).</summary>
    public Action<ShowcaseTarget>? OnFrame { get; init; }

    /// <summary>
    /// Frames only grows, so the request stays true once made; a QuitAfter of 0 asks before the
    /// first frame.
    /// </summary>
    public bool QuitRequested => QuitAfter is int n && Frames >= n;

    public void Frame(float deltaSeconds, InputState input)
    {
        // Counted before OnFrame runs, so the hook already sees the current frame's number and
        // delta.
        Frames++;
        LastDelta = deltaSeconds;
        OnFrame?.Invoke(this);
    }

    public void Draw(IRenderer renderer)
    {
        Draws++;
        renderer.BeginFrame(Background);
        renderer.FillRect(DrawQuad.Axis(Panel), PanelColor, 24);
        renderer.DrawText(Title, TitleX, TitleY, TitleSize, Gold);
        renderer.DrawText("攻击 1234  攻速 1.50秒", Panel.X + 24, Panel.Y + 24, 28, Color.White);
        renderer.DrawText("暴击 王梦龙:2.40万", Panel.X + 24, Panel.Y + 72, 22, Red);
        renderer.FillRect(DrawQuad.Axis(new RectF(Panel.X + 24, Panel.Y + 130, 592, 34)), new Color(0x2E, 0x36, 0x48), 17);
        // Must follow the 592 wide track it lies on: it covers the left 420 and leaves 172 of the
        // track in view.
        renderer.FillRect(DrawQuad.Axis(new RectF(Panel.X + 24, Panel.Y + 130, 420, 34)), Red, 17);
        if (Frames >= RareFromFrame) renderer.DrawText("龘", RareBox.X, RareBox.Y, 40, Color.White);

        renderer.StrokeRect(DrawQuad.Axis(Stroked), Cyan, 6, 20);
        renderer.DrawSprite(_picture, new RectF(0, 0, 1, 1), new DrawQuad(Flipped, 0, 0, 0, true, false), Color.White);
        // The point 64, 64 is the middle of the 128 square, so a quarter turn about it still fills
        // the same box.
        renderer.DrawSprite(_picture, new RectF(0, 0, 1, 1), new DrawQuad(Turned, 64, 64, 90, false, false), Color.White);
        renderer.DrawSprite(_missing, new RectF(0, 0, 1, 1), DrawQuad.Axis(Missing), Color.White);

        renderer.PushClip(OuterClip);
        renderer.PushClip(InnerClip);
        renderer.FillRect(DrawQuad.Axis(new RectF(0, 1000, 720, 280)), Red, 0);
        // Eighteen glyphs of size 28 starting at x 0 run to about 504, so the line crosses both
        // the left and right edges of the clip overlap.
        renderer.DrawText("被裁剪的文字被裁剪的文字被裁剪的文字", 0, 1110, 28, Color.White);
        renderer.PopClip();
        renderer.PopClip();
        renderer.EndFrame();
    }

    public void SetPaused(bool paused) => PauseChanges.Add(paused);

    public void NotifyQuit() => Quits++;

    /// <summary>A 64x64 picture: red top-left quadrant, blue elsewhere, so flips and turns show.</summary>
    public static byte[] QuadrantPixels()
    {
        var rgba = new byte[64 * 64 * 4];
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool red = x < 32 && y < 32;
                // Four bytes a pixel, row after row from the top: x 1, y 2 starts at (128 + 1) * 4
                // = 516.
                int at = (y * 64 + x) * 4;
                rgba[at] = red ? (byte)230 : (byte)40;
                rgba[at + 1] = red ? (byte)40 : (byte)80;
                rgba[at + 2] = red ? (byte)40 : (byte)230;
                rgba[at + 3] = 255;
            }
        return rgba;
    }
}
