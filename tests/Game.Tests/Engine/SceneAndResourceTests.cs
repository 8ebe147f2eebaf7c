/*
 * Exercises sprite loading, scene switching, templates and the engine's static access points
 * against a headless host. Sprite tests write header-only PNG files into a temporary folder with
 * MakeAssets and hand that folder to the host as its asset root. Scene tests register builders
 * whose Recorder components log creation and destruction, which makes the order of a switch
 * visible. The statics answer for the current application, so a test creates its host before using
 * them.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Tests.Engine;

public class SceneAndResourceTests
{
    /// <summary>
    /// Each call picks a new folder name, so tests don't see each other's sprites. With no entries
    /// the loop never runs and the folder isn't created; a caller that needs it then has to make
    /// it.
    /// </summary>
    private static string MakeAssets(params (string Path, int W, int H)[] pngs)
    {
        var dir = Path.Combine(Path.GetTempPath(), "engine-assets-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, w, h) in pngs)
        {
            var file = Path.Combine(dir, path + ".png");
            // Sprite paths contain subfolders, and writing a file fails if its folder doesn't
            // exist.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, PngHead(w, h));
        }
        return dir;
    }

    /// <summary>
    /// Only the header is built: width goes in at offset 16 and height at 20, both big-endian, and
    /// the last nine bytes stay zero. There is no pixel data, so these files serve only a loader
    /// that takes the size from the header.
    /// </summary>
    private static byte[] PngHead(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), h);
        return b;
    }

    [Fact]
    public void Sprites_load_by_path_with_their_png_size_and_are_cached()
    {
        var host = new HeadlessHost(MakeAssets(("Texture/Game/Boss/3", 256, 320)));
        var s = Resources.LoadSprite("Texture/Game/Boss/3");
        Assert.Equal((256, 320, false), (s.Width, s.Height, s.IsPlaceholder));
        Assert.EndsWith(Path.Combine("Texture", "Game", "Boss", "3.png"), s.File);
        Assert.Same(s, Resources.LoadSprite("Texture/Game/Boss/3"));
        Assert.Empty(Log.Recent);
    }

    /// <summary>
    /// The cases fail in different ways: no such file, a path that climbs out of the asset folder,
    /// and a file that exists but holds plain text.
    /// </summary>
    [Theory]
    [InlineData("Texture/Game/Boss/404")]
    [InlineData("../../etc/passwd")]
    [InlineData("Texture/Game/NotAPng")]
    public void Missing_or_bad_sprites_give_a_placeholder_and_one_warning(string path)
    {
        var dir = MakeAssets();
        Directory.CreateDirectory(Path.Combine(dir, "Texture", "Game"));
        File.WriteAllText(Path.Combine(dir, "Texture", "Game", "NotAPng.png"), "hello");
        var host = new HeadlessHost(dir);
        var a = Resources.LoadSprite(path);
        // The second load must return the cached placeholder. Trying the file again would log a
        // second warning and break the Assert.Single below.
        var b = Resources.LoadSprite(path);
        Assert.True(a.IsPlaceholder);
        Assert.Null(a.File);
        Assert.Same(a, b);
        Assert.Single(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains(path));
    }

    [Fact]
    public void Native_size_comes_from_the_sprite()
    {
        var host = new HeadlessHost(MakeAssets(("Texture/Game/Item/Equipment/sword", 128, 96)));
        var node = host.Mount(new Node("Image"));
        var image = node.AddComponent(new Image()).SetSprite("Texture/Game/Item/Equipment/sword");
        image.SetNativeSize();
        Assert.Equal(new System.Numerics.Vector2(128, 96), node.Transform.Size);
    }

    [Fact]
    public void Async_scene_load_reports_progress_over_frames_then_replaces_the_scene()
    {
        var sprites = Enumerable.Range(0, 10).Select(i => ($"Texture/Game/Boss/{i}", 8, 8)).ToArray();
        var host = new HeadlessHost(MakeAssets(sprites));
        var log = new List<string>();
        // Both scenes name their recorded node "UI", so looking it up by name shows which scene is
        // current.
        host.App.Scenes.Register(0, "Launch", () =>
        {
            var root = new Node("Launch");
            root.AddChild("UI").AddComponent(new Recorder(log, "launch"));
            return root;
        });
        host.App.Scenes.Register(1, "Main", () =>
        {
            var root = new Node("Main");
            root.AddChild("UI").AddComponent(new Recorder(log, "main"));
            // These paths are the sprites to preload before the scene is built.
            return root;
        }, sprites.Select(s => s.Item1).ToList());
        host.App.Scenes.Load(0);
        host.Step();
        var launch = Scenes.Find("UI")!;

        var op = Scenes.LoadAsync(1);
        var progress = new List<float>();
        while (!op.IsDone)
        {
            // Progress is read before each step, so the first entry is 0. Preloading fills the
            // range up to 0.9: 4 of 10 sprites give 0.36, 8 give 0.72 and 10 give 0.9. The fourth
            // step finishes the load, so its 1 is checked after the loop.
            progress.Add(op.Progress);
            host.Step();
            Assert.True(progress.Count < 20, "load never finished");
        }
        // 10 sprites at 4 per frame: three frames of preloading, then the build frame.
        Assert.Equal([0f, 0.36f, 0.72f, 0.9f], progress.Select(p => MathF.Round(p, 2)));
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, Scenes.CurrentIndex);
        Assert.True(launch.IsDestroyed);
        Assert.Equal("main", Scenes.Get("UI").GetComponent<Recorder>()!.Tag);
        Assert.Equal(["launch created", "launch destroyed", "main created"], log); // the old scene goes first
        // The preloaded sprites are still cached after the old scene has been destroyed.
        Assert.Equal(10, host.App.Resources.CachedCount);
    }

    private sealed class Recorder(List<string> log, string tag) : Component
    {
        public string Tag => tag;
        protected override void Awake() => log.Add(tag + " created");
        protected override void OnDestroy() => log.Add(tag + " destroyed");
    }

    [Fact]
    public void Templates_build_fresh_instances_and_list_their_paths()
    {
        var host = new HeadlessHost();
        Templates.Register("Prefabs/FloatMsg", () => { var n = new Node("FloatMsg"); n.AddChild("Text"); return n; });
        Templates.Register("Prefabs/FloatHurt", () => new Node("FloatHurt"));
        var parent = host.Mount(new Node("UI"));
        var a = Templates.Instantiate("Prefabs/FloatMsg", parent);
        var b = Templates.Instantiate("Prefabs/FloatMsg", parent);
        Assert.NotSame(a, b);
        Assert.True(a.ActiveInHierarchy);
        Assert.NotNull(b.Find("Text"));
        // Paths come back in the order they were registered; sorting by name would put FloatHurt
        // first.
        Assert.Equal(["Prefabs/FloatMsg", "Prefabs/FloatHurt"], Templates.Paths);
        var e = Assert.Throws<KeyNotFoundException>(() => Templates.Instantiate("Prefabs/Nope"));
        Assert.Contains("Prefabs/Nope", e.Message);
    }

    [Fact]
    public void Statics_fail_clearly_without_an_application_and_reset_between_hosts()
    {
        // Another test in the same process may have left an application behind, so it is cleared
        // before checking the failure.
        EngineApp.ResetStatics();
        var e = Assert.Throws<InvalidOperationException>(() => Time.DeltaTime);
        Assert.Contains("HeadlessHost", e.Message);
        var first = new HeadlessHost();
        // Moves the first host's frame count off zero, so that the 0 below proves the second host
        // started its own clock.
        first.Step(10);
        var second = new HeadlessHost();
        Assert.Same(second.App, EngineApp.Current);
        Assert.Equal(0, Time.Frame);
    }
}
