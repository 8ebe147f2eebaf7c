/*
 * Measures a baseline to set beside the game's window timings. Measure builds the labels, opens a
 * window, loads a font holding their characters, and redraws the same scene through DrawScene. It
 * first runs as many untimed frames as GameWindowRun lets the game settle, then records one
 * FrameTiming per frame. Of the shared FrameParts it fills in only the processor time.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Raylib.Hosting;
using Engine.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Game.Bench.Window;

/// <summary>
/// What a window of the same size costs with nothing of ours in it: bare raylib draws 2,000
/// rectangles and 200 Chinese labels in the game's font, unpaced, straight into the window.
/// </summary>
internal static class RaylibFloor
{
    /// <summary>
    /// Keep this a multiple of the 40 columns in DrawScene, and Labels a multiple of 4: the row
    /// count is an integer division, so a remainder would land below the window's bottom edge.
    /// </summary>
    public const int Rectangles = 2000;
    public const int Labels = 200;

    // Words of the game's own screens, numbers after them as the hero cards and damage texts show.
    private static readonly string[] Words = { "英雄攻击", "暴击", "升级", "包裹", "远古巨龙", "金币", "普通模式", "选择魔王" };

    public static List<FrameTiming> Measure(int frames, int width, int height, FrameParts parts)
    {
        var texts = new string[Labels];
        // Fixed arithmetic gives every run the same texts: label 13 takes word 5 and 102947 %
        // 100000, so it ends in 2947.
        for (int i = 0; i < Labels; i++) texts[i] = $"{Words[i % Words.Length]}:{(i * 7919) % 100000}";
        // The font is loaded with just these code points, so the texts must exist before it.
        int[] codepoints = Codepoints.Of(texts).ToArray();

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, "floor");
        SetTargetFPS(0);
        // Loading the font uploads a texture, which needs the graphics context InitWindow creates.
        Font font = LoadFontEx(RaylibFontMetrics.DefaultFontFile, RaylibFontMetrics.DefaultBaseSize, codepoints, codepoints.Length);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var timings = new List<FrameTiming>(frames);
        try
        {
            long lastEnd = Stopwatch.GetTimestamp();
            TimeSpan processStart = default;
            for (int frame = 0; frame < frames + GameWindowRun.SettleFrames; frame++)
            {
                BeginDrawing();
                ClearBackground(new Color(0x18, 0x1C, 0x26, 255));
                DrawScene(font, texts, width, height, frame);
                long swap = Stopwatch.GetTimestamp();
                EndDrawing();
                long end = Stopwatch.GetTimestamp();
                if (frame == GameWindowRun.SettleFrames) processStart = Process.GetCurrentProcess().TotalProcessorTime;
                // A frame runs from the end of the previous EndDrawing to the end of its own; the
                // second figure stops before EndDrawing, leaving out the flush and buffer swap.
                if (frame >= GameWindowRun.SettleFrames)
                    timings.Add(new FrameTiming(Stopwatch.GetElapsedTime(lastEnd, end).TotalMilliseconds, Stopwatch.GetElapsedTime(lastEnd, swap).TotalMilliseconds));
                lastEnd = end;
            }
            parts.ProcessMillisecondsPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - processStart).TotalMilliseconds / frames;
        }
        finally
        {
            // The font's texture belongs to the window's context, so it goes first.
            UnloadFont(font);
            CloseWindow();
        }
        return timings;
    }

    private static void DrawScene(Font font, string[] texts, int width, int height, int frame)
    {
        const int columns = 40;
        float cellW = (float)width / columns, cellH = (float)height / (Rectangles / columns);
        for (int i = 0; i < Rectangles; i++)
        {
            int cx = i % columns, cy = i / columns;
            // The largest channels are 235, 207 and 153, so the byte casts never wrap; blue
            // repeats every 64 frames.
            var color = new Color((byte)(40 + cx * 5), (byte)(60 + cy * 3), (byte)(90 + (frame & 63)), (byte)255);
            DrawRectangle((int)(cx * cellW), (int)(cy * cellH), (int)cellW - 2, (int)cellH - 2, color);
        }
        const int labelColumns = 4;
        float labelW = (float)width / labelColumns, labelH = (float)height / (Labels / labelColumns);
        for (int i = 0; i < Labels; i++)
        {
            // The integer division picks the row before scaling: label 7 sits in column 3, row 1.
            var at = new Vector2(i % labelColumns * labelW + 4, i / labelColumns * labelH);
            DrawTextEx(font, texts[i], at, 21, 0, Color.White);
        }
    }
}
