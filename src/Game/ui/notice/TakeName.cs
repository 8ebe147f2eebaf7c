using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The naming dialog of the launch scene: the first hero's name, then the game loads.</summary>
public sealed class TakeName : Component
{
    public const string EmptyMessage = "名字不能为空哦";
    public const string PreferenceKey = "heroName";

    /// <summary>Longest name the field takes: hero cards and the boss screen show it in one line.</summary>
    public const int MaxNameLength = NameRule.MaxLength;

    private InputField _input = null!;

    protected override void Awake()
    {
        _input = Node.Get<InputField>("Panel/Content/InputField");
        _input.CharacterLimit = MaxNameLength;
        Node.Get<Button>("Panel/Bottom/Confirm").AddClick(OnConfirm);
    }

    private void OnConfirm()
    {
        string name = NameRule.Clean(_input.Text);
        // A name of zero-width characters only would show as no name at all.
        if (NameRule.IsEmpty(name))
        {
            Util.ShowFloatMsg(EmptyMessage);
            return;
        }
        // Stored as typed otherwise: a name of blanks is the player's choice.
        Preferences.SetString(PreferenceKey, name);
        // The dialog stays up while the main scene loads; the launch screen starts that once only.
        Scenes.Get("UI").RequireComponent<Launch>().LoadGame();
    }
}
