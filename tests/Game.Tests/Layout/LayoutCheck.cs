using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Layout;

/// <summary>
/// What a player would see as broken on one screen: visible texts on top of each other, a text
/// running out of its own rect, a button too small to hit, something drawn off the canvas.
/// </summary>
internal static class LayoutCheck
{
    public const float MinButton = 44;

    // Texts that move (damage, gains, toasts) are meant to pass over others.
    private static readonly string[] Moving = { "FloatArea", "ClickArea", "FloatMsg", "UpgradeText", "FloatHurt" };

    public static List<string> Problems(Node root, Vector2 canvas)
    {
        var problems = new List<string>();
        var texts = new List<(string Path, RectF Box)>();
        var covers = new List<(int Order, RectF Box)>();
        Buttons.Clear();
        // No clip at the top: what lies past the canvas's edges must show up as such.
        Walk(root, canvas, new RectF(-1e5f, -1e5f, 2e5f, 2e5f), problems, texts, covers);
        // A text under an opaque panel drawn after it (a screen laid over the grid) is not seen.
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (covers.Any(c => c.Order > i && Inside(t.Box, c.Box))) continue; // hidden whole: not seen at all
            foreach (var c in covers)
            {
                if (c.Order <= i || Inside(t.Box, c.Box)) continue;
                var part = t.Box.Intersect(c.Box);
                if (part.Width > 2 && part.Height > 2) problems.Add($"text partly covered: {t.Path} {t.Box} under {c.Box}");
            }
        }
        texts = texts.Where((t, i) => !covers.Any(c => c.Order > i && Inside(t.Box, c.Box))).ToList();
        // A text of its own on a button (or beside it in the button's group) is its caption; any
        // other text on a button is in the way of both. A dim backdrop that closes a dialog is no button to read.
        foreach (var (path, box) in texts)
            foreach (var (buttonPath, rect) in Buttons)
            {
                if (rect.Width * rect.Height >= 0.9f * canvas.X * canvas.Y) continue;
                string group = path[..Math.Max(0, path.LastIndexOf('/'))];
                if (path.StartsWith(buttonPath + "/", StringComparison.Ordinal) || path == buttonPath ||
                    buttonPath.StartsWith(group + "/", StringComparison.Ordinal) && group.Length > 0 && IsSibling(path, buttonPath)) continue;
                var part = box.Intersect(rect);
                if (part.Width > 2 && part.Height > 2) problems.Add($"text on a button: {path} {box} on {buttonPath} {rect}");
            }
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                var a = texts[i].Box.Intersect(texts[j].Box);
                if (a.Width > 2 && a.Height > 2) problems.Add($"overlap: {texts[i].Path} {texts[i].Box} and {texts[j].Path} {texts[j].Box}");
            }
        return problems;
    }

    [ThreadStatic] private static List<(string, RectF)>? _buttons;
    private static List<(string Path, RectF Box)> Buttons => _buttons ??= new();

    // Covers are kept with the number of texts drawn before them: they hide those, not later ones.
    private static void Walk(Node node, Vector2 canvas, RectF clip, List<string> problems, List<(string, RectF)> texts,
        List<(int, RectF)> covers)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var m in Moving) if (node.Name == m) return;
        var bounds = node.Transform.CanvasRect;
        bool seen = Overlaps(bounds, clip);

        if (seen && node.GetComponent<Button>() is not null || seen && node.GetComponent<Toggle>() is not null)
        {
            bool whole = Inside(bounds, clip);
            if (node.GetComponent<Image>() is { Color.A: > 0 }) Buttons.Add((node.Path, bounds.Intersect(clip)));
            if (whole && (bounds.Width < MinButton - 0.5f || bounds.Height < MinButton - 0.5f))
                problems.Add($"small button: {node.Path} {bounds.Width:F0}x{bounds.Height:F0}");
        }
        if (node.GetComponent<Label>() is { } label && label.Text.Length > 0 && label.Color.A > 0 && seen)
            CheckText(node, label, bounds, clip, problems, texts);
        if (node.GetComponent<Image>() is { } image && image.Color.A > 0 && seen)
        {
            if (image.Color.A == 255 && image.FillAmount >= 1) covers.Add((texts.Count, bounds.Intersect(clip)));
            var drawn = bounds.Intersect(clip);
            if (drawn.X < -0.5f || drawn.Y < -0.5f || drawn.Right > canvas.X + 0.5f || drawn.Bottom > canvas.Y + 0.5f)
                problems.Add($"off the canvas: {node.Path} {drawn}");
        }

        if (node.GetComponent<RectMask>() is not null) clip = clip.Intersect(bounds);
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), canvas, clip, problems, texts, covers);
    }

    private static void CheckText(Node node, Label label, RectF bounds, RectF clip, List<string> problems, List<(string, RectF)> texts)
    {
        var layout = label.Layout;
        if (label.DrawnFontSize < Game.UiTheme.MinTextSize - 0.05f)
            problems.Add($"tiny text: {node.Path} \"{label.Text}\" at {label.DrawnFontSize:F1} px");
        float scale = bounds.Width / Math.Max(1, node.Transform.Size.X);
        var inner = node.Transform.Size - new Vector2(label.Padding.Horizontal, label.Padding.Vertical);
        if (layout.Width > inner.X + 1 || layout.Height > inner.Y + 1 && !label.Truncate)
            problems.Add($"clipped text: {node.Path} \"{label.Text}\" needs {layout.Width:F0}x{layout.Height:F0} in {inner.X:F0}x{inner.Y:F0}");
        // The box the glyphs take, on the canvas.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var seg in layout.Segments)
        {
            minX = Math.Min(minX, seg.X); minY = Math.Min(minY, seg.Y);
            maxX = Math.Max(maxX, seg.X + seg.Width); maxY = Math.Max(maxY, seg.Y + layout.LineHeight);
        }
        if (minX > maxX) return;
        // Line boxes carry the font's leading; the ink sits inside, so trim a little before comparing.
        float trim = layout.LineHeight * 0.12f;
        var box = new RectF(bounds.X + (label.Padding.Left + minX) * scale, bounds.Y + (label.Padding.Top + minY + trim) * scale,
            (maxX - minX) * scale, (maxY - minY - 2 * trim) * scale);
        if (!Inside(box, clip)) return;
        texts.Add((node.Path, box));
    }

    // The text and the button hang from the same parent (a slot holding a button and its caption).
    private static bool IsSibling(string text, string button) =>
        text[..text.LastIndexOf('/')] == button[..button.LastIndexOf('/')];

    private static bool Overlaps(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Inside(RectF a, RectF b) =>
        a.X >= b.X - 0.5f && a.Y >= b.Y - 0.5f && a.Right <= b.Right + 0.5f && a.Bottom <= b.Bottom + 0.5f;
}
