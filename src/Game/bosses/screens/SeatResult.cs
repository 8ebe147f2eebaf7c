namespace Game;

/// <summary>What became of a blow's text: floating, waiting a frame for a lane, or merged into the team total.</summary>
public enum SeatResult
{
    Seated,
    Wait,
    Merge,
}
