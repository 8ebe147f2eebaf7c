using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The boss screen's damage texts, each shown for one blow: it rises, then fades, and crits and
/// skills swell meanwhile. With fifty heroes striking, a text is born and another one finishes
/// every frame, so a finished text is not destroyed: it is hidden where it floated (under its
/// hero's anchor, or the tap area) and shown again for the next blow there. Its label then
/// usually reads the same, which costs no new string either. A place with none resting borrows
/// one resting elsewhere, so a roster of a thousand heroes, each striking now and then, keeps
/// only as many texts as float at once instead of growing a set of its own under every hero.
/// </summary>
/// <remarks>
/// The texts move with the boss screen's own frames. That screen is always shown in the main
/// scene (a defeat hides it only within one call), so they keep the three seconds they had as tweens.
/// </remarks>
public sealed class FloatHurtTexts
{
    private const float TimeEpsilon = 1e-4f;

    private struct Floating
    {
        public Node Node;
        public Label Label;
        public float Elapsed;
        public float StartX;
        public float StartY;
        public float StartAlpha;
        public float SwellTo;
        public float Rise;
    }

    private readonly string _templatePath;
    private readonly List<Floating> _floating = new();
    private sealed class Resting
    {
        public readonly Stack<Node> Texts = new();
        public bool Listed;
    }

    private readonly Dictionary<Node, Resting> _resting = new();
    // The places that may have a text resting, each at most once: where a borrowed one comes from.
    private readonly Stack<Resting> _withTexts = new();

    public FloatHurtTexts(string templatePath)
    {
        _templatePath = templatePath;
    }

    /// <summary>Makes room for texts resting under <paramref name="parent"/> while the screen is built, not in its frames.</summary>
    public void Prepare(Node parent)
    {
        if (!_resting.ContainsKey(parent)) _resting.Add(parent, new Resting());
    }

    /// <summary>Texts floating now.</summary>
    public int Count => _floating.Count;

    /// <summary>
    /// A text under <paramref name="parent"/>, drawn above its siblings, at local position zero
    /// and scale one: a rested one if the parent has one, else a new one from the template.
    /// </summary>
    public Node Take(Node parent)
    {
        Node? text = null;
        if (_resting.TryGetValue(parent, out var own)) text = Pop(own, parent);
        while (text is null && _withTexts.Count > 0)
        {
            var other = _withTexts.Pop();
            other.Listed = false;
            text = Pop(other, null);
            if (other.Texts.Count > 0) List(other);
        }
        if (text is not null && text.Parent != parent) text.SetParent(parent);
        if (text is null)
        {
            text = Templates.Instantiate(_templatePath, parent);
        }
        else
        {
            text.SetAsLastSibling();
            text.SetActive(true);
        }
        text.Transform.LocalPosition = Vector3.Zero;
        text.Transform.LocalScale = Vector3.One;
        return text;
    }

    /// <summary>
    /// Sets a taken text floating from where it stands, its label already written. It keeps that
    /// place on the canvas while its anchor moves on to the next blow's lane.
    /// </summary>
    public void Float(Node text, Label label, bool swell) =>
        Float(text, label, swell ? BossView.EmphasisScale : 1, BossView.FloatRise * EngineApp.PixelsPerUnit);

    /// <summary>As <see cref="Float(Node, Label, bool)"/>, swelling to <paramref name="swellTo"/> and rising <paramref name="rise"/> canvas pixels.</summary>
    public void Float(Node text, Label label, float swellTo, float rise)
    {
        _floating.Add(new Floating
        {
            Node = text,
            Label = label,
            StartX = text.Transform.WorldPosition.X,
            StartY = text.Transform.WorldPosition.Y,
            StartAlpha = label.Alpha,
            SwellTo = swellTo,
            Rise = rise / EngineApp.PixelsPerUnit,
        });
    }

    /// <summary>Gives back a taken text that is not floated after all; it rests for the next blow there.</summary>
    public void Return(Node text) => Rest(text);

    /// <summary>Moves every text on by <paramref name="deltaTime"/>; the finished ones go to rest.</summary>
    public void Step(float deltaTime)
    {
        for (int i = _floating.Count - 1; i >= 0; i--)
        {
            var f = _floating[i];
            if (f.Node.IsDestroyPending)
            {
                _floating.RemoveAt(i);
                continue;
            }
            f.Elapsed += deltaTime;
            _floating[i] = f;
            if (Apply(f)) continue;
            Rest(f.Node);
            // Order among the floating does not matter: the tree decides what draws on top.
            _floating[i] = _floating[^1];
            _floating.RemoveAt(_floating.Count - 1);
        }
    }

    // Rise over the first two seconds, fade over the third, each easing out as tweens do by
    // default; the swell takes the first fifth of a second. False once the text is done.
    private static bool Apply(in Floating f)
    {
        var transform = f.Node.Transform;
        float rise = Easing.Evaluate(Ease.OutQuad, Progress(f.Elapsed, BossView.FloatRiseSeconds));
        var at = transform.WorldPosition;
        transform.WorldPosition = new Vector3(f.StartX, f.StartY + f.Rise * rise, at.Z);

        float fade = Easing.Evaluate(Ease.OutQuad, Progress(f.Elapsed - BossView.FloatRiseSeconds, BossView.FloatFadeSeconds));
        f.Label.Alpha = f.StartAlpha * (1 - fade);

        if (f.SwellTo != 1)
        {
            float swell = 1 + (f.SwellTo - 1) * Easing.Evaluate(Ease.OutQuad, Progress(f.Elapsed, BossView.EmphasisSeconds));
            transform.LocalScale = new Vector3(swell, swell, transform.LocalScale.Z);
        }
        return f.Elapsed < BossView.FloatRiseSeconds + BossView.FloatFadeSeconds - TimeEpsilon;
    }

    private static float Progress(float elapsed, float seconds) =>
        seconds <= 0 || elapsed >= seconds - TimeEpsilon ? 1 : Math.Max(0, elapsed / seconds);

    private void Rest(Node text)
    {
        text.SetActive(false);
        var parent = text.Parent!;
        if (!_resting.TryGetValue(parent, out var resting)) _resting.Add(parent, resting = new Resting());
        resting.Texts.Push(text);
        if (!resting.Listed) List(resting);
    }

    private void List(Resting resting)
    {
        resting.Listed = true;
        _withTexts.Push(resting);
    }

    // A text still resting where it was put (null: wherever that is), or null when none is left.
    private static Node? Pop(Resting resting, Node? parent)
    {
        while (resting.Texts.Count > 0)
        {
            var rested = resting.Texts.Pop();
            if (!rested.IsDestroyPending && !rested.IsDestroyed && (parent is null || rested.Parent == parent)) return rested;
        }
        return null;
    }
}
