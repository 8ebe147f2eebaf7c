using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// Where value payloads of one type wait while their notifications are delivered: one place per
/// depth of nested sends of the type, so a send inside a handler leaves the outer value alone
/// and nothing is copied back afterwards.
/// </summary>
internal sealed class NoticeValue<T> : NoticeValueKind
{
    /// <summary>Marks a notification whose payload waits here.</summary>
    internal static readonly NoticeValue<T> Kind = new();

    [NotGameState("scratch of the notices being delivered, one slot per depth of nested sends; read only during a send")]
    private static T[] s_values = new T[4];
    [NotGameState("the depth of nested sends now; back at zero once every send returned")]
    private static int s_depth;

    private NoticeValue()
    {
    }

    /// <summary>Puts a value in the next free place and returns that place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Push(in T value)
    {
        ref T slot = ref Push(out int place);
        slot = value;
        return place;
    }

    /// <summary>
    /// Takes the next free place, cleared, for a value made where it waits (a blow is written
    /// there field by field instead of being made elsewhere and copied in). The reference is good
    /// until a send deeper down takes more places than there are; <see cref="Slot"/> finds the
    /// place again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ref T Push(out int place)
    {
        int depth = s_depth;
        var values = s_values;
        if (depth == values.Length) values = Grow();
        ref T slot = ref values[depth];
        slot = default!;
        s_depth = depth + 1;
        place = depth;
        return ref slot;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T[] Grow()
    {
        Array.Resize(ref s_values, s_values.Length * 2);
        return s_values;
    }

    /// <summary>A place taken by <see cref="Push(out int)"/>, for writing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ref T Slot(int place) => ref s_values[place];

    /// <summary>Frees the last place taken (the value is let go, for the collector).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Pop()
    {
        int depth = --s_depth;
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>()) s_values[depth] = default!;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ref readonly T At(int place) => ref s_values[place];

    internal override object Box(int place) => s_values[place]!;
}

/// <summary>The part of <see cref="NoticeValue{T}"/> that needs no type: boxing a waiting value for <see cref="Notification.Msg"/>.</summary>
internal abstract class NoticeValueKind
{
    internal abstract object Box(int place);
}
