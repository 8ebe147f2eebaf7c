namespace Game;

/// <summary>
/// Items that came into the bag and that the player has not opened yet: the bag screen marks
/// them "new". The mark is the item's own (<see cref="Equipment.unseen"/>), so it goes where the
/// item goes (a sale taken back brings it back as it was); the save keeps it as the places of the
/// marked items in the bag.
/// </summary>
public static class BagNews
{
    public static bool IsNew(Equipment item) => item.unseen;

    public static void Arrived(Equipment item) => item.unseen = true;

    public static void Seen(Equipment item) => item.unseen = false;

    /// <summary>The places in <paramref name="bag"/> of the marked items, as the save writes them.</summary>
    public static HashSet<int> Places(List<Equipment> bag)
    {
        var places = new HashSet<int>();
        for (int i = 0; i < bag.Count; i++)
            if (bag[i].unseen) places.Add(i);
        return places;
    }

    /// <summary>Marks the items at these places of a bag just read; a place past its end (a damaged file) marks nothing.</summary>
    public static void MarkPlaces(List<Equipment> bag, HashSet<int> places)
    {
        foreach (int place in places)
            if (place >= 0 && place < bag.Count) bag[place].unseen = true;
    }
}
