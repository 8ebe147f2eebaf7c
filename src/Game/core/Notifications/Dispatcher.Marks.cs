namespace Game;

public sealed partial class Dispatcher
{
    /// <summary>
    /// Notes how many observers every type has now. An attempt that may fail half-way (reading a
    /// save builds models, and models register as they are built, even one whose entry then turns
    /// out broken and is never handed back) takes a mark first and rolls back to it on failure.
    /// </summary>
    public RegistrationMark Mark()
    {
        var counts = new Dictionary<NoticeType, int>(observerMap.Count);
        foreach (var pair in observerMap) counts.Add(pair.Key, pair.Value.Count);
        return new RegistrationMark(counts);
    }

    /// <summary>Removes every registration made since the mark; a type first registered since has no list again.</summary>
    public void RollBack(RegistrationMark mark)
    {
        var added = new List<NoticeType>();
        foreach (var pair in observerMap)
        {
            if (!mark.Counts.TryGetValue(pair.Key, out int before)) added.Add(pair.Key);
            else if (pair.Value.Count > before) pair.Value.RemoveRange(before, pair.Value.Count - before);
        }
        foreach (var type in added) observerMap.Remove(type);
    }
}
