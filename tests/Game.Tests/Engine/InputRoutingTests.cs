using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class InputRoutingTests
{
    private static (HeadlessHost Host, List<string> Clicks) BuildScreen()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var ui = new Node("UI");
        var button = ui.AddChild("Button");
        button.Transform.Place(100, 100, 200, 100);
        button.AddComponent(new Image(Color.White));
        button.AddComponent<Button>().AddClick(() => clicks.Add("button"));
        var label = button.AddChild("Text");
        label.AddComponent(new Label("Go") { RaycastTarget = true });
        var dialog = ui.AddChild("Dialog");
        dialog.AddComponent(new Image(new Color(0, 0, 0, 128)));
        dialog.SetActive(false);
        host.Mount(ui);
        return (host, clicks);
    }

    [Fact]
    public void Click_reaches_button_through_its_label_child()
    {
        var (host, clicks) = BuildScreen();
        host.Click("UI/Button/Text");
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void Full_screen_panel_blocks_what_is_under_it()
    {
        var (host, clicks) = BuildScreen();
        host.Get("UI/Dialog").SetActive(true);
        host.Click("UI/Button");
        Assert.Empty(clicks);
        host.Get("UI/Dialog").SetActive(false);
        host.Click("UI/Button");
        Assert.Equal(["button"], clicks);
    }
}
