namespace Game;

/// <summary>How the bag screen orders its items; the bag itself keeps the order items arrived in.</summary>
public enum BagSort
{
    /// <summary>The bag's own order: as the items arrived.</summary>
    Arrival = 0,
    Level = 1,
    Kind = 2,
    Enhancement = 3,
    Newest = 4,
}
