using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.Widgets;

namespace Game.Bench;

/// <summary>
/// One whole frame (input, updates, tweens, layout, drawing into the recording renderer) of a screen the size
/// of a busy main scene: 2,000 nodes, 200 labels (some with colour mark-up), 50 running tweens, a clipped list.
/// Goal: well under 1 ms and nothing allocated per frame once warm.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Groups = 40;
    private const int RowsPerGroup = 5;

    private HeadlessHost _host = null!;

    public int NodeCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var ui = new Node("UI");
        var list = ui.AddChild("List");
        list.Transform.Place(0, 100, 720, 1000);
        var scroll = ScrollView.Create(list);
        scroll.Content!.AddComponent(new VerticalLayout { Spacing = 8, ControlChildWidth = true });
        int tweens = 0;
        for (int g = 0; g < Groups; g++)
        {
            // Half the groups scroll in the list, half sit on the screen in a grid of panels.
            var parent = g % 2 == 0 ? scroll.Content : ui;
            var group = parent.AddChild("Group" + g);
            if (g % 2 == 0) group.Transform.Place(0, 0, 720, 500);
            else group.Transform.Place((g % 4) * 180, 100 + (g / 4) * 100, 170, 95);
            group.AddComponent(new Image(new Color(0x26, 0x2B, 0x3A), 16));
            group.AddComponent(new VerticalLayout { Padding = Padding.All(6), Spacing = 4, ControlChildWidth = true });
            for (int r = 0; r < RowsPerGroup; r++)
            {
                var row = group.AddChild("Row" + r);
                row.Transform.Place(0, 0, 100, 80);
                row.AddComponent(new Image(new Color(0x30, 0x36, 0x48), 12));
                row.AddComponent<Button>();
                var label = row.AddChild("Text");
                label.AddComponent(new Label(r % 2 == 0 ? $"英雄{g}-{r} 攻击力<color=#F2C14E>{g * 100 + r}</color>" : $"等级 {r + 1} 金币 12.5万")
                {
                    FontSize = 22,
                    HorizontalAlign = HorizontalAlign.Left,
                    OutlineColor = r == 0 ? new Color(0, 0, 0, 200) : null,
                });
                var icon = row.AddChild("Icon");
                icon.Transform.PlaceAt(1, 0.5f, 48, 48, -30);
                var image = icon.AddComponent(new Image(new Color(0xF2, 0xC1, 0x4E), 24));
                if (tweens < 50 && (g * RowsPerGroup + r) % 4 == 0)
                {
                    // Long enough to keep running through the whole benchmark.
                    switch (tweens % 3)
                    {
                        case 0: icon.TweenScale(2f, 1e6f).SetEase(Ease.Linear); break;
                        case 1: icon.TweenRotation(new Vector3(0, 0, 1e6f), 1e6f).SetEase(Ease.Linear); break;
                        default: image.TweenFade(0, 1e6f); break;
                    }
                    tweens++;
                }
                for (int e = 0; e < 6; e++) row.AddChild("Slot" + e).Transform.Place(e * 10, 0, 8, 8);
            }
            for (int e = 0; e < 4; e++) group.AddChild("Extra" + e).SetActive(e % 2 == 0);
        }
        _host.Mount(ui);
        NodeCount = Count(ui);
        _host.Step(240); // warm: layouts cached, record buffers grown to a frame's size
        if (NodeCount < 2000 || _host.Renderer.Texts < 100 || _host.App.Tweens.Count != 50)
            throw new InvalidOperationException($"Scene not as intended: {NodeCount} nodes, {_host.Renderer.Texts} texts, {_host.App.Tweens.Count} tweens.");
    }

    private static int Count(Node n)
    {
        int c = 1;
        for (int i = 0; i < n.ChildCount; i++) c += Count(n.GetChild(i));
        return c;
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
