using Engine.Hosting;
using Engine.Scene;
using Game.Tests.Core;

namespace Game.Tests.Side;

/// <summary>
/// Side-feature tests: the real start-up against the committed database, float messages caught
/// in <see cref="Messages"/>, and no engine application left over from an earlier test.
/// </summary>
public abstract class SideTestBase : SessionTestBase
{
    protected readonly List<string> Messages = new();

    protected SideTestBase()
    {
        EngineApp.ResetStatics();
        FloatMessages.Show = Messages.Add;
    }

    /// <summary>A headless host with the side templates registered and a "UI" node holding "Dialog" and "Layout".</summary>
    protected HeadlessHost NewHost(out Node ui)
    {
        var host = new HeadlessHost();
        SideTemplates.Register(host.App.Templates);
        ui = new Node("UI");
        ui.AddChild("Dialog").Transform.Stretch();
        ui.AddChild("Layout").Transform.Stretch();
        host.Mount(ui);
        return host;
    }

    protected static Node MountDialog(Node ui, Node dialog)
    {
        ui.Get("Dialog").AddChild(dialog);
        return dialog;
    }

    public override void Dispose()
    {
        FloatMessages.Show = static _ => { };
        OfflineRewardCredit.Present = OfflineReward.PresentInScene;
        EngineApp.ResetStatics();
        base.Dispose();
    }
}
