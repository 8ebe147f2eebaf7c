namespace Game;

/// <summary>
/// Where a damage text floats: its centre at birth (in the lanes' area), how far it may swell and
/// how far it may rise, so that its whole path stays inside the float area.
/// </summary>
public readonly record struct HurtSeat(float X, float Y, float Scale, float Rise);
