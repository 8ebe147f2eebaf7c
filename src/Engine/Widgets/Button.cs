using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// A clickable node: raises <see cref="OnClick"/> on a click while <see cref="Interactable"/>, and tints the image on
/// its node for hover, press and not-interactable (grey). Derived buttons may take over the pointer handlers.
/// </summary>
public class Button : Component, IRaycastTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;

    public static readonly Color NormalTint = Color.White;
    public static readonly Color HoverTint = new(235, 235, 235);
    public static readonly Color PressedTint = new(190, 190, 190);
    public static readonly Color DisabledTint = new(130, 130, 130);

    /// <summary>Raised on a click (press and release over the button) while interactable.</summary>
    public Signal OnClick { get; } = new();

    /// <summary>Raised after any button's click, for what every click shares (a click sound).</summary>
    public static event Action? AnyClicked;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshTint(); }
    }

    /// <summary>The pointer is over the button.</summary>
    public bool IsHovered { get; protected set; }

    /// <summary>A press that began on the button is still held.</summary>
    public bool IsPressed { get; protected set; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds a click listener; returns this button.</summary>
    public Button AddClick(Action listener)
    {
        OnClick.AddListener(listener);
        return this;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        IsPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        RefreshTint();
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!_interactable) return;
        OnClick.Invoke();
        AnyClicked?.Invoke();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        RefreshTint();
    }

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        RefreshTint();
    }

    /// <summary>The tint the button's look has now.</summary>
    public Color CurrentTint =>
        !_interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    /// <summary>Applies <see cref="CurrentTint"/> to the image on the node, if there is one.</summary>
    protected void RefreshTint()
    {
        if (Node?.GetComponent<Image>() is { } image) image.StateTint = CurrentTint;
    }
}
