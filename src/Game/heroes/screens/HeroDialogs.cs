using Engine.Hosting;

namespace Game;

/// <summary>
/// The two dialog entry points the hero screens call: the hero info dialog and the confirm
/// dialog. The dialog layer points them at its own entry points when it starts; until then the
/// hero info dialog last built by <see cref="HeroInfoDialogLayout"/> answers, and with no confirm
/// dialog to ask, nothing that needs a confirmation goes ahead.
/// </summary>
public static class HeroDialogs
{
    /// <summary>Sets the hero info dialog's hero and opens it.</summary>
    public static Action<Hero> OpenHeroInfoDialog = OpenBuiltHeroInfo;

    /// <summary>Asks the player (title, content) and calls back only on confirmation.</summary>
    public static Action<string, string, Action> OpenConfirmDialog = NoConfirmDialog;

    /// <summary>The hero info dialog of the running scene, set when its layout is built.</summary>
    public static HeroInfoDialog? heroInfoDialogIns;

    /// <summary>Back to the defaults (a new start of the main scene, and tests).</summary>
    public static void Reset()
    {
        OpenHeroInfoDialog = OpenBuiltHeroInfo;
        OpenConfirmDialog = NoConfirmDialog;
        heroInfoDialogIns = null;
    }

    private static void OpenBuiltHeroInfo(Hero hero)
    {
        var dialog = heroInfoDialogIns;
        if (dialog is null || dialog.IsDestroyed)
        {
            Log.Warning("没有英雄信息对话框");
            return;
        }
        dialog.hero = hero;
        dialog.Open();
    }

    private static void NoConfirmDialog(string title, string content, Action confirm) =>
        Log.Warning("没有确认对话框: " + title);
}
