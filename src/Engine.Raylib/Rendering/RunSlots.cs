using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Which outlined text run sits in which slot of the run texture: a grid of equal slots, each
/// holding one run (its text, size, colours and outline width), found by those in constant time.
/// A run met for the first time only takes a slot (<see cref="RunState.Seen"/>); met again in a
/// later frame it is queued to be drawn into its slot at the frame's end, so a text that changes
/// every frame (a hit-point counter) never costs a drawing into the texture. A new run takes a
/// free slot, else the one drawn least recently, never one drawn in the frame that asks.
/// </summary>
internal sealed class RunSlots
{
    /// <summary>Longest run kept, in UTF-16 units; longer ones are always drawn glyph by glyph.</summary>
    public const int MaxChars = 32;

    private struct Slot
    {
        public char[] Text;
        public int Length;
        public float FontSize;
        public float Width;
        public Color Fill;
        public Color Outline;
        public int Hash;
        public int Next;
        public long LastUsed;
        public RunState State;
        public RunBox Box;
    }

    private readonly Slot[] _slots;
    private readonly int[] _buckets;
    private readonly List<int> _queued = new();

    public RunSlots(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        _slots = new Slot[count];
        for (int i = 0; i < count; i++) _slots[i] = new Slot { Text = new char[MaxChars], Next = -1 };
        int buckets = 16;
        while (buckets < count * 2) buckets *= 2;
        _buckets = new int[buckets];
        Array.Fill(_buckets, -1);
    }

    public int Count => _slots.Length;

    /// <summary>Slots to draw into at this frame's end, in the order they were queued.</summary>
    public IReadOnlyList<int> Queued => _queued;

    public RunState StateOf(int slot) => _slots[slot].State;
    public long LastUsedOf(int slot) => _slots[slot].LastUsed;
    public ref readonly RunBox BoxOf(int slot) => ref _slots[slot].Box;
    public ReadOnlySpan<char> TextOf(int slot) => _slots[slot].Text.AsSpan(0, _slots[slot].Length);
    public (float FontSize, Color Fill, Color Outline, float Width) LookOf(int slot)
    {
        ref readonly Slot s = ref _slots[slot];
        return (s.FontSize, s.Fill, s.Outline, s.Width);
    }

    public static int HashOf(ReadOnlySpan<char> text, float fontSize, Color fill, Color outline, float width) =>
        HashCode.Combine(string.GetHashCode(text), fontSize, fill, outline, width);

    /// <summary>The slot holding exactly this run, or -1.</summary>
    public int Find(ReadOnlySpan<char> text, float fontSize, Color fill, Color outline, float width, int hash)
    {
        for (int i = _buckets[hash & (_buckets.Length - 1)]; i >= 0; i = _slots[i].Next)
        {
            ref readonly Slot s = ref _slots[i];
            if (s.Hash == hash && s.FontSize == fontSize && s.Width == width && s.Fill == fill && s.Outline == outline &&
                text.SequenceEqual(s.Text.AsSpan(0, s.Length)))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Gives a slot to a run met for the first time this <paramref name="frame"/>: a free one, else
    /// the least recently drawn. -1 when the run is too long or every slot was drawn this frame.
    /// </summary>
    public int Take(ReadOnlySpan<char> text, float fontSize, Color fill, Color outline, float width, int hash, long frame)
    {
        if (text.Length > MaxChars) return -1;
        int chosen = -1;
        for (int i = 0; i < _slots.Length; i++)
        {
            ref readonly Slot s = ref _slots[i];
            if (s.State == RunState.Free) { chosen = i; break; }
            if (s.LastUsed < frame && (chosen < 0 || s.LastUsed < _slots[chosen].LastUsed)) chosen = i;
        }
        if (chosen < 0) return -1;
        Release(chosen);

        ref Slot slot = ref _slots[chosen];
        text.CopyTo(slot.Text);
        slot.Length = text.Length;
        slot.FontSize = fontSize;
        slot.Width = width;
        slot.Fill = fill;
        slot.Outline = outline;
        slot.Hash = hash;
        slot.LastUsed = frame;
        slot.State = RunState.Seen;
        slot.Box = default;
        int bucket = hash & (_buckets.Length - 1);
        slot.Next = _buckets[bucket];
        _buckets[bucket] = chosen;
        return chosen;
    }

    /// <summary>Marks the slot drawn this frame.</summary>
    public void Touch(int slot, long frame) => _slots[slot].LastUsed = frame;

    /// <summary>The run of a seen slot is to be drawn into the texture at the frame's end, at this box.</summary>
    public void Queue(int slot, in RunBox box)
    {
        ref Slot s = ref _slots[slot];
        if (s.State != RunState.Seen) throw new InvalidOperationException($"slot {slot} is {s.State}, not seen");
        s.State = RunState.Queued;
        s.Box = box;
        _queued.Add(slot);
    }

    /// <summary>The run is kept, but never from the texture (it does not fit a slot, or a glyph is missing for good).</summary>
    public void Refuse(int slot) => _slots[slot].State = RunState.Direct;

    /// <summary>The queued slots are drawn into the texture; from now on they are drawn from it.</summary>
    public void MarkQueuedReady()
    {
        foreach (int slot in _queued)
            if (_slots[slot].State == RunState.Queued) _slots[slot].State = RunState.Ready;
        _queued.Clear();
    }

    /// <summary>Forgets every run (the texture was lost or the scale changed).</summary>
    public void Clear()
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i].State = RunState.Free;
            _slots[i].Next = -1;
        }
        Array.Fill(_buckets, -1);
        _queued.Clear();
    }

    private void Release(int index)
    {
        ref Slot slot = ref _slots[index];
        if (slot.State == RunState.Free) return;
        int bucket = slot.Hash & (_buckets.Length - 1);
        if (_buckets[bucket] == index) _buckets[bucket] = slot.Next;
        else
        {
            for (int i = _buckets[bucket]; i >= 0; i = _slots[i].Next)
            {
                if (_slots[i].Next != index) continue;
                _slots[i].Next = slot.Next;
                break;
            }
        }
        if (slot.State == RunState.Queued) _queued.Remove(index);
        slot.Next = -1;
        slot.State = RunState.Free;
    }
}
