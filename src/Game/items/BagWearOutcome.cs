namespace Game;

/// <summary>How a request to put an item on a hero ended.</summary>
public enum BagWearOutcome
{
    /// <summary>Moved from the bag onto the hero.</summary>
    Worn,

    /// <summary>The hero already wears <see cref="Define.MaxHeroEquipmentNum"/> items.</summary>
    SlotsFull,

    /// <summary>The item is not in the bag (worn already, sold, consumed): nothing changed.</summary>
    NotInBag,

    /// <summary>The hero has left the roster: an item put on it would leave the game with it.</summary>
    HeroNotInRoster,
}
