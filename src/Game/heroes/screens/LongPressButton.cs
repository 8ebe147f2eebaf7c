using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// A button that raises <see cref="onClick"/> for a click and, while held, <see cref="onLongPress"/>
/// again and again: the first time on the first frame after <see cref="durationThreshold"/>
/// seconds, then each time more than <see cref="durationAction"/> seconds have gathered. Its
/// interactable mark is only a look: a press on a greyed button still raises its events, and the
/// handler decides.
/// </summary>
public sealed class LongPressButton : Button
{
    /// <summary>A press that travels this far is a scroll of the list under it, not a hold.</summary>
    public const float MoveTolerance = 10;

    public float durationThreshold = 0.5f;
    public float durationAction = 0.1f;
    public float durationActionDelta;

    public readonly Signal onLongPress = new();
    public readonly Signal onClick = new();

    public bool isPointerDown;

    /// <summary>Set once a held press has bought its repeats, so its release is not a click as well; cleared on the next press.</summary>
    public bool longPressTriggered;

    /// <summary>Game time (scaled seconds since start) at which the press began.</summary>
    public float timePressStarted;

    private bool _repeatedThisPress;
    private Vector2 _pressPosition;

    public override void OnPointerDown(PointerEventData e)
    {
        timePressStarted = Time.TimeSinceStart;
        isPointerDown = true;
        longPressTriggered = false;
        _repeatedThisPress = false;
        _pressPosition = e.Position;
        IsPressed = true;
        RefreshTint();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        EndPress();
        IsPressed = false;
        RefreshTint();
    }

    public override void OnPointerExit(PointerEventData e)
    {
        EndPress();
        base.OnPointerExit(e);
    }

    public override void OnPointerClick(PointerEventData e)
    {
        if (longPressTriggered) return;
        onClick.Invoke();
    }

    protected override void Update()
    {
        if (!isPointerDown || longPressTriggered) return;
        // A list dragged by a press that began on this button carries the button along under the
        // pointer, so no exit comes: the distance travelled tells the scroll from a hold.
        if (Vector2.Distance(Pointer.ScreenPosition, _pressPosition) > MoveTolerance)
        {
            EndPress();
            longPressTriggered = true;
            return;
        }
        if (Time.TimeSinceStart - timePressStarted > durationThreshold && durationActionDelta > durationAction)
        {
            _repeatedThisPress = true;
            onLongPress.Invoke();
            durationActionDelta = 0;
        }
        else
        {
            durationActionDelta += Time.DeltaTime;
        }
    }

    protected override void OnDisable()
    {
        // Hidden mid-press (a tab switched away): the hold ends here, not when it comes back.
        EndPress();
        base.OnDisable();
    }

    private void EndPress()
    {
        if (isPointerDown && _repeatedThisPress) longPressTriggered = true;
        isPointerDown = false;
    }
}
