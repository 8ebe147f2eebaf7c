namespace Game;

/// <summary>How a kit button looks: the main action, a quiet one, or a refusal/danger.</summary>
public enum ButtonStyle
{
    /// <summary>Gold with dark text: the action the screen is for (升级, 确定).</summary>
    Primary,

    /// <summary>Slate with light text: cancel, close, tabs of a list.</summary>
    Secondary,

    /// <summary>Red with light text: selling, dismissing.</summary>
    Danger,
}
