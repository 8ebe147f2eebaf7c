using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The bottom menu: each button child shows the tab panels of "UI/Layout/TabContent" whose names
/// its own name contains ("HeroBtn" shows "Hero") and hides the rest; the pressed button is marked.
/// </summary>
public class BottomMenu : Component
{
    public readonly Dictionary<string, Node> tabs = new();

    /// <summary>The button child marked as selected now, or null.</summary>
    public Node? selected { get; private set; }

    protected override void Start()
    {
        var content = Scenes.Get("UI/Layout/TabContent");
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            // Two panels of one name would make a tab button ambiguous.
            if (!tabs.TryAdd(child.Name, child))
                throw new InvalidOperationException($"Two tab panels named \"{child.Name}\" under {content.Path}.");
        }
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var buttonNode = Node.GetChild(i);
            if (buttonNode.GetComponent<Button>() is not { } button) continue;
            button.AddClick(() => SwitchTab(buttonNode));
            if (selected is null && IsShown(buttonNode)) Mark(buttonNode);
        }
    }

    /// <summary>Shows every panel whose name the button's name contains (ordinal) and hides the others.</summary>
    public void SwitchTab(Node button)
    {
        foreach (var pair in tabs) pair.Value.SetActive(button.Name.Contains(pair.Key, StringComparison.Ordinal));
        Mark(button);
    }

    // The button of the panel the scene shows first starts marked.
    private bool IsShown(Node button)
    {
        foreach (var pair in tabs)
            if (pair.Value.ActiveSelf && button.Name.Contains(pair.Key, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Mark(Node button)
    {
        selected = button;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            bool on = child == button;
            child.Find("Selected")?.SetActive(on);
            if (child.Find<Label>("Text") is { } label) label.Color = on ? UiTheme.Gold : UiTheme.TextDim;
        }
    }
}
