namespace Game;

/// <summary>How a request to take back the last sale ended.</summary>
public enum SaleUndoOutcome
{
    /// <summary>The items are back where they were and the payment is returned.</summary>
    Undone,

    /// <summary>No sale to take back, or something else has happened since.</summary>
    Nothing,

    /// <summary>More than ten seconds have gone by.</summary>
    Expired,

    /// <summary>Drops that arrived since leave no room for the items.</summary>
    NoRoom,
}
