using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The keyboard on the main screen: Space strikes the boss as a click at its centre would, Escape
/// closes the top-most open dialog the way that dialog declares, 1 to 6 press the six bottom-menu buttons (the menu tab too), F11 switches
/// full screen. Every key goes the way a click would go: what covers the boss or the menu (a
/// dialog) takes it instead. While an input field has the keyboard only Escape counts: it closes
/// the field's dialog as it would without the caret (the field keeps its text).
/// </summary>
public sealed class HotkeyController : Component
{
    public const string BossPath = "Layout/Boss";
    public const string BossClickAreaName = "ClickArea";
    public const string BottomMenuPath = "Layout/BottomMenu";
    public const string DialogLayerPath = "Dialog";

    private static readonly Key[] TabKeys = { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6 };
    private static readonly Action<PlayerSettings> FlipFullScreen = static s => s.fullScreen = !s.fullScreen;

    // Buttons read nothing of the event but that a click happened; one instance serves every press.
    private readonly PointerEventData _click = new();

    protected override void Update()
    {
        if (Keyboard.IsTextFocused)
        {
            if (Keyboard.WasPressed(Key.Escape)) CloseTopDialog();
            return;
        }
        // Every press counts: two quick Escapes close two dialogs, ten quick Spaces strike ten times.
        for (int n = Keyboard.PressCount(Key.Escape); n > 0; n--) CloseTopDialog();
        for (int n = Keyboard.PressCount(Key.Space); n > 0; n--) StrikeBoss();
        for (int i = 0; i < TabKeys.Length; i++)
            if (Keyboard.WasPressed(TabKeys[i])) PressTab(i);
        if (Keyboard.WasPressed(Key.F11)) PlayerSettingsStore.Change(FlipFullScreen);
    }

    /// <summary>Strikes the boss as a click at the centre of its click area; false when nothing was struck.</summary>
    public bool StrikeBoss()
    {
        var boss = Node.Find(BossPath);
        if (boss is null || !boss.ActiveInHierarchy) return false;
        var area = boss.Find(BossClickAreaName) ?? boss;
        var rect = area.Transform.CanvasRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        if (!Reaches(centre, boss)) return false;
        // The boss screen's own tap: the first hero strikes, the same rules as a click there.
        return boss.GetComponent<BossView>() is { } view && view.TapAt(EngineApp.CanvasToWorld(centre));
    }

    /// <summary>Presses the bottom-menu button at <paramref name="index"/> (0 = the first), as a click on it would.</summary>
    public bool PressTab(int index)
    {
        var menu = Node.Find(BottomMenuPath);
        if (menu is null || !menu.ActiveInHierarchy || index >= menu.ChildCount) return false;
        var buttonNode = menu.GetChild(index);
        var button = buttonNode.GetComponent<Button>();
        if (button is null || !buttonNode.ActiveInHierarchy || !button.Interactable) return false;
        var rect = buttonNode.Transform.CanvasRect;
        if (!Reaches(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), buttonNode)) return false;
        button.OnPointerClick(_click);
        return true;
    }

    /// <summary>Closes the top-most shown dialog; false when none is open.</summary>
    public bool CloseTopDialog()
    {
        var layer = Node.Find(DialogLayerPath);
        if (layer is null) return false;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var dialog = layer.GetChild(i);
            if (!dialog.ActiveSelf) continue;
            Close(dialog);
            return true;
        }
        return false;
    }

    private static void Close(Node dialog)
    {
        if (dialog.GetComponent<IEscapeHandler>() is { } handler)
        {
            handler.OnEscape();
            return;
        }
        // Every dialog declares its close; one that forgot is at least hidden, and said so.
        Log.Warning($"Dialog \"{dialog.Name}\" declares no close action; Escape only hides it.");
        dialog.SetActive(false);
    }

    // A click at this point would land on the node or inside it (nothing shown covers it).
    private static bool Reaches(Vector2 canvasPoint, Node node)
    {
        for (var hit = Pointer.Raycast(canvasPoint); hit is not null; hit = hit.Parent)
            if (hit == node) return true;
        return false;
    }
}
