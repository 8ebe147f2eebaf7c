namespace Engine.Scene;

/// <summary>A component whose node clips its children (drawing and hit testing) to its rect.</summary>
internal interface IClipper
{
}
