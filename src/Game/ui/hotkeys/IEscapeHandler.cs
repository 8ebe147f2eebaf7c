namespace Game;

/// <summary>
/// What closing a dialog means, declared by the dialog itself (Escape does it): its close button's action,
/// an inner confirm before the dialog, a fold-away animation. Every dialog of the dialog layer has one.
/// </summary>
public interface IEscapeHandler
{
    /// <summary>Closes as the dialog's own close control would; false when there was nothing to close.</summary>
    bool OnEscape();
}
