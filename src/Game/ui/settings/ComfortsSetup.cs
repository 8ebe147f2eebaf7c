using Engine.Scene;

namespace Game;

/// <summary>
/// Puts the desktop comforts on the main scene's root ("UI"): sound, keyboard, the player's settings
/// and the save safety net. The main scene calls <see cref="Attach"/> once when it builds its root.
/// </summary>
public static class ComfortsSetup
{
    public static void Attach(Node ui)
    {
        // Once per root, whoever asks first.
        if (ui.GetComponent<SoundPlayer>() is not null) return;
        ui.AddComponent<PlayerSettingsApplier>();
        ui.AddComponent<SoundPlayer>();
        ui.AddComponent<HotkeyController>();
        ui.AddComponent<SaveSafety>();
        ui.AddComponent<PlayStatsClock>();
        ui.AddComponent<UndoToast>();
        ui.AddComponent<TooltipHost>();
    }
}
