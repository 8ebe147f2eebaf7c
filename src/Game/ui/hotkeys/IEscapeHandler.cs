namespace Game;

/// <summary>A dialog that closes itself its own way on Escape (an inner confirm first, then the dialog).</summary>
public interface IEscapeHandler
{
    /// <summary>Handles Escape; false leaves it to the default (the dialog's close button, else hiding it).</summary>
    bool OnEscape();
}
