namespace Game;

/// <summary>A strike from the player's tap or from a hero's own timer.</summary>
public enum AttackType
{
    Click = 0,
    Auto = 1,
}
