namespace Game;

/// <summary>
/// Where a value payload of one type waits while its notification is delivered: one slot per
/// type, put back after each send, so a nested send of the same type does not disturb the outer one.
/// </summary>
internal static class NoticeValue<T>
{
    internal static T Current = default!;

    /// <summary>Boxes the waiting value, for receivers that read the payload as an object.</summary>
    internal static readonly Func<object> Box = static () => Current!;
}
