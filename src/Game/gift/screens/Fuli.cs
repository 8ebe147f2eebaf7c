using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The gift-code dialog: type a code, confirm, receive its diamonds once.</summary>
public sealed class Fuli : Component, IEscapeHandler
{
    private InputField? _input;

    protected override void Awake()
    {
        _input = Node.Get<InputField>("Content/InputField");
        _input.CharacterLimit = FuliRules.MaxCodeLength;
        Node.Get<Button>("Content/Button/Cancel").AddClick(() => Node.SetActive(false));
        Node.Get<Button>("Content/Button/Confirm").AddClick(OnConfirm);
    }

    /// <summary>Escape closes it as its close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    private void OnConfirm()
    {
        // The field keeps its text after a redemption, as players expect of a form; a refused
        // code leaves the caret in it, so the player types the correction straight away.
        if (FuliRules.Redeem(_input!.Text)) Node.SetActive(false);
        else _input.Focus();
    }
}
