using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The shared yes/no dialog: a title, a text, a confirm and a cancel button. It keeps exactly one
/// confirm callback; each <see cref="confirm"/> replaces the one before.
/// </summary>
public class ConfirmDialog : Component, IEscapeHandler
{
    private Button? m_confirmBtn;
    private Label? m_title;
    private Label? m_content;

    private Button ConfirmButton => m_confirmBtn ??= Node.Get<Button>("Panel/Bottom/Confirm");
    private Label TitleLabel => m_title ??= Node.Get<Label>("Panel/Top/Title");
    private Label ContentLabel => m_content ??= Node.Get<Label>("Panel/Content/Text");

    public string title { set => TitleLabel.Text = value; }

    public string content { set => ContentLabel.Text = value; }

    /// <summary>The callback of the confirm button: called once per click, then the dialog hides.</summary>
    public Action confirm
    {
        set
        {
            var button = ConfirmButton;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                value();
                Node.SetActive(false);
            });
        }
    }

    /// <summary>Shows the dialog above every other dialog: it is always asked from one of them.</summary>
    public void Open()
    {
        Node.SetAsLastSibling();
        Node.SetActive(true);
    }

    /// <summary>Escape is the cancel button: the confirm callback never runs.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }

    // Bound when the dialog is first shown, which is inside the first Open: the cancel button can
    // never be pressed before it works.
    protected override void Awake() =>
        Node.Get<Button>("Panel/Bottom/Cancel").AddClick(() => Node.SetActive(false));
}
