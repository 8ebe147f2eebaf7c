using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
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
/// <remarks>
/// A roster of hundreds strikes far more often than texts can be read, so the lanes also keep two
/// budgets: how many texts float at once, and how much of the boss picture they may hide (each
/// text's whole path, rise and swell, counted against the picture's rect; the sum is more than
/// their union, so the picture is never hidden more than that). A lane off the picture is taken
/// first; once a lane would cost more of the picture than is left, or the texts are at their count,
/// the blow goes into the team total instead of a text of its own.
/// </remarks>
public sealed class HurtLanes
{
    /// <summary>Room of one lane: a hero's name and a damage of four figures and a unit, outlined.</summary>
    public const float LaneWidth = 200;
    public const float RowPitch = 44;

    /// <summary>The height a text covers as it is born (its font and outline, and a little air).</summary>
    public const float TextHeight = BossViewLayout.HurtFontSize + 10;

    /// <summary>How much of the boss picture's rect the floating texts may hide together.</summary>
    public const float MaxPictureCover = 0.12f;

    /// <summary>Texts that may float at once for each lane.</summary>
    public const int TextsPerLane = 2;

    private const float Unbounded = 1e5f;

    /// <summary>Air kept between a text's outline and the edge of its room.</summary>
    public const float RoomInset = 4;

    private struct Birth
    {
        public float X, Y, Width, Height, Scale, Rise, Cover;
        public double At;
    }

    private readonly Node _area;
    private readonly Node? _room, _picture;
    private readonly List<Vector2> _centres = new();
    private readonly List<Birth> _births = new();
    private Vector2 _laidFor = new(-1, -1);
    private RectF _roomRect, _pictureRect;
    private Vector2 _origin;
    private int _columns = 1, _nextColumn;
    private double _clock;

    /// <param name="area">The node the lanes lie in; the anchors are its children.</param>
    /// <param name="room">Where texts may be seen (the area itself when none): their whole path stays in it.</param>
    /// <param name="picture">What the texts should leave readable (nothing when none).</param>
    public HurtLanes(Node area, Node? room = null, Node? picture = null)
    {
        _area = area;
        _room = room;
        _picture = picture;
    }

    /// <summary>How many lanes the area holds now.</summary>
    public int Count
    {
        get
        {
            Lay();
            return _centres.Count;
        }
    }

    /// <summary>How many texts may float at once.</summary>
    public int Budget => Math.Max(1, Count * TextsPerLane);

    /// <summary>Texts born and not yet faded.</summary>
    public int Alive
    {
        get
        {
            Forget();
            return _births.Count;
        }
    }

    /// <summary>The share of the picture's rect the texts floating now may hide at most.</summary>
    public float PictureCover
    {
        get
        {
            Forget();
            float area = _pictureRect.Width * _pictureRect.Height;
            return area > 0 ? CoverNow() / area : 0;
        }
    }

    /// <summary>Moves the lanes' clock on; a text born earlier has risen by then.</summary>
    public void Step(float deltaTime)
    {
        _clock += deltaTime;
        Measure();
    }

    /// <summary>
    /// Puts <paramref name="anchor"/> (a child of the area) on the lowest lane where a text this wide
    /// covers no other; false, leaving it where it is, while there is none.
    /// </summary>
    public bool TrySeat(Node anchor, float textWidth) => Seat(anchor, textWidth, TextHeight, false, out _) == SeatResult.Seated;

    /// <summary>
    /// Seats a text of this size on a lane (see <see cref="TrySeat(Node, float)"/>), or says whether it
    /// should wait for one or go into the team total because the budgets are spent.
    /// </summary>
    public SeatResult Seat(Node anchor, float textWidth, float textHeight, bool swell, out HurtSeat seat)
    {
        Lay();
        Forget();
        seat = default;
        if (_births.Count >= Budget) return SeatResult.Merge;
        float spare = Spare();
        bool anyFree = false;
        // The lowest row with room first: a text born high has little of its rise left inside the
        // area before the area's edge cuts it, so the rows above take only what the lower ones
        // cannot. Within a row the columns take turns. Lanes off the picture before those on it.
        for (int pass = 0; pass < 2; pass++)
        for (int lane0 = 0; lane0 < _centres.Count; lane0 += _columns)
        for (int k = 0; k < _columns; k++)
        {
            int column = (_nextColumn + k) % _columns;
            var centre = _centres[lane0 + column];
            // A lane over the picture first tries the text just beside the picture, on its own side.
            for (int place = 0; place < 2; place++)
            {
                float x = place == 0 ? Beside(centre.X, textWidth) : centre.X;
                if (place == 0 && x == centre.X) continue;
                if (!TryFit(x, centre.Y, textWidth, textHeight, swell, pass == 0 ? 0 : spare, out var fit, out float cover)) continue;
                if (!Free(fit.X, fit.Y, textWidth * fit.Scale, textHeight * fit.Scale)) continue;
                if (!Settle(ref fit, textWidth * fit.Scale, textHeight * fit.Scale)) continue;
                anyFree = true;
                var t = anchor.Transform;
                t.SetAnchors(0, 0, 0, 0);
                t.Pivot = new Vector2(0.5f, 0.5f);
                t.SizeDelta = new Vector2(LaneWidth, RowPitch);
                t.AnchoredPosition = new Vector2(fit.X, fit.Y);
                Add(fit, textWidth, textHeight, cover);
                _nextColumn = column + 1;
                seat = fit;
                return SeatResult.Seated;
            }
            if (!anyFree && Free(centre.X, centre.Y, textWidth, textHeight)) anyFree = true;
        }
        return anyFree ? SeatResult.Merge : SeatResult.Wait;
    }

    /// <summary>
    /// A text born at a canvas point (a tap), moved in so its path stays in the room, if the budgets
    /// have room for it; its centre is then <paramref name="canvasCentre"/>.
    /// </summary>
    public bool TryPlaceAt(Vector2 canvasPoint, float textWidth, float textHeight, bool swell, out HurtSeat seat, out Vector2 canvasCentre)
    {
        Lay();
        Forget();
        bool fits = TryFit(canvasPoint.X - _origin.X, canvasPoint.Y - _origin.Y, textWidth, textHeight, swell, Spare(), out seat, out float cover);
        canvasCentre = new Vector2(seat.X + _origin.X, seat.Y + _origin.Y);
        if (!fits || _births.Count >= Budget) return false;
        Add(seat, textWidth, textHeight, cover);
        return true;
    }

    // A swelling text swells as far as the room and the picture's budget let it, down to not at all.
    private static readonly float[] Swells = { BossView.EmphasisScale, 2.5f, 2f, 1.5f, 1.25f, 1f };

    private bool TryFit(float x, float y, float width, float height, bool swell, float spare, out HurtSeat seat, out float cover)
    {
        foreach (float most in Swells)
        {
            seat = Fit(x, y, width, height, swell ? most : 1);
            cover = Cover(seat, width, height);
            if (cover <= spare) return true;
            if (!swell) break;
        }
        seat = Fit(x, y, width, height, 1);
        cover = 0;
        return false;
    }

    private void Add(in HurtSeat seat, float width, float height, float cover) =>
        _births.Add(new Birth { X = seat.X, Y = seat.Y, Width = width, Height = height, Scale = seat.Scale, Rise = seat.Rise, Cover = cover, At = _clock });

    // The biggest the text may swell and the place it must be born in, so that from birth to the top
    // of its rise, swollen, it stays in the room; it rises less where the room above is short.
    private HurtSeat Fit(float x, float y, float width, float height, float most)
    {
        var room = _roomRect;
        float scale = Math.Max(1, Math.Min(most, Math.Min(room.Width / width, room.Height / height)));
        float hw = scale * width / 2, hh = scale * height / 2;
        x = Within(x, room.X + hw, room.Right - hw);
        y = Within(y, room.Y + hh, room.Bottom - hh);
        float rise = Math.Clamp(y - hh - room.Y, 0, BossView.FloatRise * EngineApp.PixelsPerUnit);
        return new HurtSeat(x, y, scale, rise);
    }

    private static float Within(float v, float min, float max) => min > max ? (min + max) / 2 : Math.Clamp(v, min, max);

    // The most of the picture the text hides at any moment of its path: as wide as it crosses the
    // picture, as high as the text (swollen) or the stretch of its rise over the picture, if less.
    private float Cover(in HurtSeat seat, float width, float height)
    {
        if (_pictureRect.Width <= 0 || _pictureRect.Height <= 0) return 0;
        float hw = seat.Scale * width / 2, hh = seat.Scale * height / 2;
        var path = new RectF(seat.X - hw, seat.Y - seat.Rise - hh, 2 * hw, seat.Rise + 2 * hh);
        var crossed = path.Intersect(_pictureRect);
        return crossed.Width * Math.Min(crossed.Height, 2 * hh);
    }

    private float Spare() => MaxPictureCover * _pictureRect.Width * _pictureRect.Height - CoverNow();

    private float CoverNow()
    {
        float sum = 0;
        foreach (var birth in _births) sum += birth.Cover;
        return sum;
    }

    // Where a text centred at x would cross the picture, the nearest place beside it on that side.
    private float Beside(float x, float width)
    {
        var p = _pictureRect;
        if (p.Width <= 0 || x + width / 2 <= p.X || x - width / 2 >= p.Right) return x;
        return x < p.X + p.Width / 2 ? p.X - width / 2 : p.Right + width / 2;
    }

    // A text covers a place while it reaches into the new text's rect where it stands now: sideways
    // by half of each one's width (a skill's text is wider than a lane), up and down by half of each
    // one's height, a swollen one's swollen. A young text is counted a full lane high, so a lane
    // takes its next text only once the last one has risen off it.
    private bool Free(float x, float y, float width, float height)
    {
        foreach (var birth in _births)
        {
            float risen = Risen(birth);
            float reach = (birth.Height * birth.Scale + height) / 2;
            if (risen < TextHeight) reach = Math.Max(TextHeight, reach);
            if (Math.Abs(birth.X - x) < (birth.Width * birth.Scale + width) / 2
                && Math.Abs(birth.Y - risen - y) < reach) return false;
        }
        return true;
    }

    // Texts rest where their rise ends while they fade: a text rises less, stopping under one that
    // rests there already, so the texts of a column stand one under the other instead of in a heap.
    private bool Settle(ref HurtSeat seat, float width, float height)
    {
        float rise = seat.Rise;
        while (rise >= 0)
        {
            if (RestFree(seat.X, seat.Y - rise, width, height))
            {
                seat = seat with { Rise = rise };
                return true;
            }
            rise -= TextHeight;
        }
        return false;
    }

    private bool RestFree(float x, float y, float width, float height)
    {
        foreach (var birth in _births)
            if (Math.Abs(birth.X - x) < (birth.Width * birth.Scale + width) / 2
                && Math.Abs(birth.Y - birth.Rise - y) < (birth.Height * birth.Scale + height) / 2) return false;
        return true;
    }

    // A text is forgotten once it has faded; it leaves its birth place for the next one once it has
    // risen its own height (fifty heroes strike more often than texts could rise clear of the area).
    private void Forget()
    {
        const double life = BossView.FloatRiseSeconds + BossView.FloatFadeSeconds;
        for (int i = _births.Count - 1; i >= 0; i--)
            if (_clock - _births[i].At >= life) _births.RemoveAt(i);
    }

    // How far a text has risen, in canvas pixels: the curve its float follows.
    private float Risen(in Birth birth)
    {
        float progress = Math.Clamp((float)(_clock - birth.At) / BossView.FloatRiseSeconds, 0, 1);
        return birth.Rise * Easing.Evaluate(Ease.OutQuad, progress);
    }

    // The room and the picture in the area's own pixels, from where they stand on the canvas now.
    private void Measure()
    {
        if (_room is null)
        {
            var size = _area.Transform.Size;
            // Nothing above to stop a rise: the area alone bounds where texts are born.
            _roomRect = new RectF(0, -Unbounded, size.X, size.Y + Unbounded);
            _pictureRect = default;
            return;
        }
        var area = _area.Transform.CanvasRect;
        _origin = new Vector2(area.X, area.Y);
        var room = _room.Transform.CanvasRect;
        _roomRect = Local(new RectF(room.X + RoomInset, room.Y + RoomInset, room.Width - 2 * RoomInset, room.Height - 2 * RoomInset));
        _pictureRect = _picture is null ? default : Local(_picture.Transform.CanvasRect);
    }

    private RectF Local(RectF canvas) => new(canvas.X - _origin.X, canvas.Y - _origin.Y, canvas.Width, canvas.Height);

    // Rows from the bottom up, so the first texts of a fight have the whole rise to be read in;
    // within a row the columns spread over the width. Laid again when the area is resized.
    private void Lay()
    {
        var size = _area.Transform.Size;
        if (size == _laidFor) return;
        _laidFor = size;
        Measure();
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
