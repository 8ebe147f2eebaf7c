using System.Globalization;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The instructions, page by page (the buttons, or Left and Right); every opening starts on the first page.</summary>
public sealed class Shuoming : Component, IEscapeHandler
{
    public int page { get; private set; }

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Close").AddClick(() => Node.SetActive(false));
        Node.Get<Button>("Panel/Bottom/Prev").AddClick(() => Show(page - 1));
        Node.Get<Button>("Panel/Bottom/Next").AddClick(() => Show(page + 1));
    }

    protected override void OnEnable() => Show(0);

    // The arrows turn the pages only while nothing covers the instructions and no field has the keyboard.
    protected override void Update()
    {
        if (Keyboard.IsTextFocused || !OnTop()) return;
        int turn = Keyboard.PressCount(Key.Right) - Keyboard.PressCount(Key.Left);
        if (turn != 0) Show(page + turn);
    }

    private bool OnTop()
    {
        var layer = Node.Parent;
        if (layer is null) return true;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var sibling = layer.GetChild(i);
            if (sibling == Node) return true;
            if (sibling.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>Shows a page; outside the pages it stays on the first or the last.</summary>
    public void Show(int index)
    {
        var pages = ShuomingPages.All;
        page = Math.Clamp(index, 0, pages.Length - 1);
        var (picture, title, text) = pages[page];
        Node.Get<Image>("Panel/Content/Picture").SetSprite(picture);
        Node.Get<Label>("Panel/Content/Heading").Text = title;
        Node.Get<Label>("Panel/Content/Text").Text = text;
        Node.Get<Label>("Panel/Content/Page").Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", page + 1, pages.Length);
        Node.Get<Button>("Panel/Bottom/Prev").Interactable = page > 0;
        Node.Get<Button>("Panel/Bottom/Next").Interactable = page < pages.Length - 1;
    }

    /// <summary>Escape does what the close button does.</summary>
    public bool OnEscape()
    {
        Node.SetActive(false);
        return true;
    }
}
