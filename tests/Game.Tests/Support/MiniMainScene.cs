using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Support;

/// <summary>
/// The main scene's tree as the screen plan names it, with stand-ins for the boss screen, the bottom
/// menu and two dialogs (the comforts' own screens need no more), and the comforts attached to "UI" as the main scene attaches them.
/// </summary>
internal static class MiniMainScene
{
    public static readonly string[] Tabs = { "Hero", "Bag", "Recruit", "Shop", "Building", "Menu" };

    public static Node Build()
    {
        var ui = new Node("UI");
        ui.AddComponent(new Image(new Color(0x1E, 0x22, 0x30)) { RaycastTarget = false });
        var layout = ui.AddChild("Layout");

        var boss = layout.AddChild("Boss");
        boss.Transform.Place(20, 110, 680, 650);
        boss.AddChild("DisplayArea");
        boss.AddChild("FloatArea").AddChild("AutoClickFloat");
        boss.AddChild("ClickArea").Transform.Stretch();

        var content = layout.AddChild("TabContent");
        content.Transform.Place(0, 780, 720, 400);
        foreach (var tab in Tabs) content.AddChild(tab).SetActive(tab == "Hero");
        var field = content.Get("Menu").AddChild("Field");
        field.Transform.Place(20, 20, 400, 88);
        field.AddComponent(new InputField());

        var menu = layout.AddChild("BottomMenu");
        menu.Transform.Place(0, 1180, 720, 100);
        for (int i = 0; i < Tabs.Length; i++)
        {
            var button = menu.AddChild(Tabs[i] + "Btn");
            button.Transform.Place(i * 120, 0, 120, 100);
            button.AddComponent(new Image(Color.White));
            string name = button.Name;
            button.AddComponent<Button>().AddClick(() =>
            {
                // What the bottom menu does: show every panel whose name the button's name contains.
                foreach (var panel in content.Children) panel.SetActive(name.Contains(panel.Name, StringComparison.Ordinal));
            });
        }

        var dialogs = ui.AddChild("Dialog");
        AddDialog(dialogs, "Qiandao", "Panel/Top/Close");
        AddDialog(dialogs, "ConfirmDialog", "Panel/Bottom/Cancel");

        ui.AddComponent<ToastRelay>();
        ComfortsSetup.Attach(ui);
        return ui;
    }

    private static void AddDialog(Node layer, string name, string closePath)
    {
        var dialog = layer.AddChild(name);
        dialog.AddComponent(new Image(new Color(0, 0, 0, 150)));
        var parts = closePath.Split('/');
        var node = dialog;
        foreach (var part in parts) node = node.AddChild(part);
        node.Transform.Place(300, 600, 120, 88);
        node.AddComponent(new Image(Color.White));
        var closes = dialog.AddComponent<CloseCounter>();
        node.AddComponent<Button>().AddClick(() =>
        {
            closes.Count++;
            dialog.SetActive(false);
        });
        dialog.SetActive(false);
    }
}

/// <summary>Counts clicks of a dialog's own close button.</summary>
internal sealed class CloseCounter : Component
{
    public int Count;
}
