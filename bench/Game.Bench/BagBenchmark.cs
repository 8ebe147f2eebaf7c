using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Bench;

/// <summary>
/// The bag screen with a full bag of 300 items (a quarter enhanced, so their glows run): building
/// the screen, and one whole frame (input, updates, layout, drawing) while the grid is dragged.
/// Goals: the build under 30 ms, a frame under 1 ms with nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class BagBenchmark
{
    private static readonly string[] Pictures = { "kitchen-knife", "coat", "prayer-beads", "ring", "flat-shoe", "boomerang", "gloves", "dagger" };

    private HeadlessHost _host = null!;
    private Node _holder = null!;
    private Node _scrolled = null!;
    private ScrollView _scroll = null!;
    private float _step = 12;
    private float _y;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Global.Reset();
        Util.SetRandomSeed(1);
        Global.userModel = new UserModel { heroUniqID = 2 };
        HeroModel.heroList.Add(new Hero("自己") { id = 1, headImgID = 99 });
        for (int i = 0; i < Define.MaxGridCount; i++)
        {
            var item = new Equipment
            {
                id = i % 75 + 1, level = i % 70 + 1, name = "粗铁宝石指环" + i % 10, imgName = Pictures[i % Pictures.Length],
                type = (EquipmentType)(i % 5 + 1), enhanceLevel = i % 4 == 0 ? i % 15 + 1 : 0, isLock = i % 9 == 0,
            };
            item.InitProps();
            BagModel.AddItem(item);
        }

        _host = new HeadlessHost();
        _host.Renderer.Record = false;
        ItemTemplates.Register();
        _holder = _host.Mount(TabArea("Builds"));
        _scrolled = _host.Mount(TabArea("Scrolls"));
        _scrolled.AddChild(BagViewLayout.Build());
        _host.Step(120);
        var grid = _scrolled.Get("Bag/Package/Viewport/Content");
        if (grid.ChildCount != Define.MaxGridCount) throw new InvalidOperationException($"{grid.ChildCount} views in the grid");

        // Press on the grid and keep the pointer held: every measured frame drags it a little further.
        var centre = _host.CenterOf("Scrolls/Bag/Package");
        _host.Input.PointerX = centre.X;
        _host.Input.PointerY = _y = centre.Y;
        _host.Step();
        _host.Input.PointerDown = true;
        _host.Step();
        _scroll = _scrolled.Get("Bag/Package").RequireComponent<ScrollView>();
        _scroll.ScrollOffset = new System.Numerics.Vector2(0, 4000);
        float before = _scroll.ScrollOffset.Y;
        for (int i = 0; i < 3; i++) FrameWhileScrolling();
        if (_scroll.ScrollOffset.Y == before) throw new InvalidOperationException("the drag does not scroll the grid");
    }

    /// <summary>The bag panel built, mounted and laid out with its 300 views, then taken down again.</summary>
    [Benchmark]
    public void BuildBagScreen()
    {
        var bag = BagViewLayout.Build();
        _holder.AddChild(bag);
        _host.App.UpdateLayout();
        bag.Destroy();
        _host.App.Frame(0, _host.Input);
    }

    /// <summary>One frame of a drag over the full grid, drawn.</summary>
    [Benchmark]
    public void FrameWhileScrolling()
    {
        _y += _step;
        if (_y > 1100 || _y < 900) _step = -_step;
        _host.Input.PointerY = _y;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Global.Reset();
        EngineApp.ResetStatics();
    }

    private static Node TabArea(string name)
    {
        var area = new Node(name);
        area.Transform.Place(20, 780, 680, 390);
        return area;
    }
}
