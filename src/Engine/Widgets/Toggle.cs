using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>; its
/// <see cref="Checkmark"/> node is shown while on. In a <see cref="ToggleGroup"/> exactly one is on.</summary>
public sealed class Toggle : Component, IRaycastTarget, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Node? _checkmark;
    private bool _interactable = true;

    /// <summary>Raised with the new state after each change (by click or by setting <see cref="IsOn"/>).</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising <see cref="OnValueChanged"/> (the group still keeps one on).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Node shown while on (a tick, a highlighted tab).</summary>
    public Node? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; _checkmark?.SetActive(_isOn); }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (Node?.GetComponent<Image>() is { } image) image.StateTint = value ? Color.White : Button.DisabledTint;
        }
    }

    public bool RaycastTarget { get; set; } = true;

    public void OnPointerClick(PointerEventData e)
    {
        if (!_interactable) return;
        // In a group that must keep one on, clicking the one that is on changes nothing.
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    internal void SetFromGroup(bool value) => Set(value, notify: true, fromGroup: true);

    private void Set(bool value, bool notify, bool fromGroup = false)
    {
        if (_isOn == value) return;
        _isOn = value;
        _checkmark?.SetActive(value);
        if (value && !fromGroup) _group?.TurnedOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnDestroy() => Group = null;
}
