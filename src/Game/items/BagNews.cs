namespace Game;

/// <summary>
/// Items that came into the bag during this run and that the player has not opened yet: the
/// bag screen marks them "new". Kept for the run only; the save does not change.
/// </summary>
public static class BagNews
{
    private static readonly HashSet<Equipment> Unseen = new(ReferenceEqualityComparer.Instance);

    public static bool IsNew(Equipment item) => Unseen.Contains(item);

    public static void Arrived(Equipment item) => Unseen.Add(item);

    public static void Seen(Equipment item) => Unseen.Remove(item);

    internal static void Reset() => Unseen.Clear();
}
