namespace Game;

/// <summary>How much room the boss panel has: the tall canvas's heroes tab, its other tabs, or the wide canvas's left column.</summary>
public enum BossShape
{
    /// <summary>Tall canvas, heroes tab: the whole fight above the hero list.</summary>
    Full,

    /// <summary>Tall canvas, any other tab: name, level, HP bar and a small picture, so the lists get the room.</summary>
    Strip,

    /// <summary>Wide canvas: the left column at full height.</summary>
    Tall,
}
