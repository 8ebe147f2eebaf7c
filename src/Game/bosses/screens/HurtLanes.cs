using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Game;

/// <summary>
/// The places the heroes' damage texts are born in: rows of lanes across "AutoClickFloat", each
/// as wide as a text and a little taller. A blow moves its hero's anchor to the lowest lane no text
/// covers right now, instead of giving each hero a place of its own: fifty heroes do not fit side
/// by side, and heroes who strike in the same frame (equal speeds stay in step) still get
/// different lanes. A text is never born over another one that has not yet risen off its own
/// birth place; while every lane is covered, the blow's text waits (<see cref="BossView"/>).
/// </summary>
public sealed class HurtLanes
{
    /// <summary>Room of one lane: a hero's name and a damage of four figures and a unit, outlined.</summary>
    public const float LaneWidth = 200;
    public const float RowPitch = 44;

    /// <summary>The height a text covers as it is born (its font and outline, and a little air).</summary>
    public const float TextHeight = BossViewLayout.HurtFontSize + 10;

    private struct Birth
    {
        public float X, Y, Width;
        public double At;
    }

    private readonly Node _area;
    private readonly List<Vector2> _centres = new();
    private readonly List<Birth> _births = new();
    private Vector2 _laidFor = new(-1, -1);
    private int _columns = 1, _nextColumn;
    private double _clock;

    public HurtLanes(Node area) => _area = area;

    /// <summary>How many lanes the area holds now.</summary>
    public int Count
    {
        get
        {
            Lay();
            return _centres.Count;
        }
    }

    /// <summary>Moves the lanes' clock on; a text born earlier has risen by then.</summary>
    public void Step(float deltaTime) => _clock += deltaTime;

    /// <summary>
    /// Puts <paramref name="anchor"/> (a child of the area) on the lowest lane where a text this wide
    /// covers no other; false, leaving it where it is, while there is none.
    /// </summary>
    public bool TrySeat(Node anchor, float textWidth)
    {
        Lay();
        Forget();
        // The lowest row with room first: a text born high has little of its rise left inside the
        // area before the area's edge cuts it, so the rows above take only what the lower ones
        // cannot. Within a row the columns take turns.
        for (int lane0 = 0; lane0 < _centres.Count; lane0 += _columns)
        for (int k = 0; k < _columns; k++)
        {
            int column = (_nextColumn + k) % _columns;
            int lane = lane0 + column;
            if (!Free(lane, textWidth)) continue;
            var centre = _centres[lane];
            var t = anchor.Transform;
            t.SetAnchors(0, 0, 0, 0);
            t.Pivot = new Vector2(0.5f, 0.5f);
            t.SizeDelta = new Vector2(LaneWidth, RowPitch);
            t.AnchoredPosition = centre;
            _births.Add(new Birth { X = centre.X, Y = centre.Y, Width = textWidth, At = _clock });
            _nextColumn = column + 1;
            return true;
        }
        return false;
    }

    // A text near its birth covers a lane while it reaches into the new text's rect: sideways by
    // half of each one's width (a skill's text is wider than a lane), up and down by a text's height.
    private bool Free(int lane, float width)
    {
        var centre = _centres[lane];
        foreach (var birth in _births)
            if (Math.Abs(birth.X - centre.X) < (birth.Width + width) / 2
                && Math.Abs(birth.Y - Risen(birth) - centre.Y) < TextHeight) return false;
        return true;
    }

    // A text risen its own height has left the place it was born in: the next one may be born
    // there. (Fifty heroes strike more often than texts could rise clear of the whole area.)
    private void Forget()
    {
        for (int i = _births.Count - 1; i >= 0; i--)
            if (Risen(_births[i]) >= TextHeight) _births.RemoveAt(i);
    }

    // How far a text has risen, in canvas pixels: the curve its float follows.
    private float Risen(in Birth birth)
    {
        float progress = Math.Clamp((float)(_clock - birth.At) / BossView.FloatRiseSeconds, 0, 1);
        return BossView.FloatRise * EngineApp.PixelsPerUnit * Easing.Evaluate(Ease.OutQuad, progress);
    }

    // Rows from the bottom up, so the first texts of a fight have the whole rise to be read in;
    // within a row the columns spread over the width. Laid again when the area is resized.
    private void Lay()
    {
        var size = _area.Transform.Size;
        if (size == _laidFor) return;
        _laidFor = size;
        _centres.Clear();
        _births.Clear();
        int columns = _columns = Math.Max(1, (int)(size.X / LaneWidth));
        int rows = Math.Max(1, (int)(size.Y / RowPitch));
        float columnWidth = size.X / columns;
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
            _centres.Add(new Vector2(columnWidth * (column + 0.5f), size.Y - RowPitch * (row + 0.5f)));
        _nextColumn = 0;
    }
}
