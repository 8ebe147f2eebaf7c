using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// A new player's first minutes: until the first level is bought, a pill under the own hero's
/// 升级 button points up at it (under the card lies the empty list of a new game), since the boss's "预计 14:59" alone does not tell that levels are
/// what beats it. Goes at the first level-up and never comes back in that game (a save with a
/// level bought, or one reborn, never shows it).
/// </summary>
public sealed class FirstLevelHint : Component, ILayoutController
{
    public const string NodeName = "FirstLevelHint";
    public const string HintText = "↑ 点击升级, 让英雄变强";
    public const string ButtonPath = "TabContent/Hero/HeroList/Viewport/Content/HeroItem_1/Upgrade/Button";
    public const float Height = 56, Gap = 6;

    private Node _pill = null!;
    private Node? _button;
    private bool _done;
    private readonly NotificationHandler _onUpgrade;

    public FirstLevelHint() => _onUpgrade = _ => Finish();

    /// <summary>Puts the hint on the main screen's "Layout", over the tabs and under the dialogs.</summary>
    public static FirstLevelHint Attach(Node layout)
    {
        var pill = new Node(NodeName);
        pill.AddComponent(new Image(UiTheme.Gold, Height / 2) { RaycastTarget = false });
        var label = UiKit.Label(pill, "Text", HintText, UiTheme.BodySize, UiTheme.TextOnGold);
        label.Node.Transform.Stretch(20, 0, 20, 0);
        pill.SetActive(false);
        layout.AddChild(pill);
        return layout.AddComponent<FirstLevelHint>();
    }

    protected override void Awake()
    {
        _pill = Node.Get(NodeName);
        Dispatcher.Instance.RegisterObserver(NoticeType.HeroUpgrade, _onUpgrade);
    }

    protected override void OnDestroy() => Dispatcher.Instance.RemoveObserver(NoticeType.HeroUpgrade, _onUpgrade);

    protected override void Start()
    {
        // Only a game that has never bought a level: every hero at 1 and no rebirth behind it.
        bool fresh = Global.rebirthModel is not { HasBeenReborn: true };
        foreach (var hero in HeroModel.heroList) fresh &= hero.level <= 1;
        if (!fresh) Finish();
    }

    private void Finish()
    {
        _done = true;
        if (_pill.ActiveSelf) _pill.SetActive(false);
    }

    /// <summary>Whether the hint is still to be shown when its button is on screen.</summary>
    public bool Pending => !_done;

    // Under the button wherever the list and the window shape have put it; hidden while the button is not shown.
    void ILayoutController.ApplyLayout()
    {
        if (_done) return;
        if (_button is null || _button.IsDestroyed || !_button.ActiveInHierarchy) _button = Node.Find(ButtonPath);
        // Only the new game's lone hero: under its card the list is empty, and a player who has
        // recruited already has found the buttons.
        bool shown = _button is { ActiveInHierarchy: true } && HeroModel.heroList.Count == 1;
        if (_pill.ActiveSelf != shown) _pill.SetActive(shown);
        if (!shown) return;
        var target = _button!.Transform.CanvasRect;
        // Under the whole card: a card of the wide list has its stats under the button.
        float below = _button.Parent?.Parent?.Transform.CanvasRect.Bottom ?? target.Bottom;
        var label = _pill.Get<Label>("Text");
        var canvas = EngineApp.Current!.CanvasSize;
        float width = Math.Min(label.PreferredWidth + 48, canvas.X);
        float x = Math.Clamp(target.X + target.Width - width, 0, canvas.X - width);
        float y = Math.Min(Math.Max(target.Bottom, below) + Gap, canvas.Y - Height);
        var origin = Node.Transform.CanvasRect;
        _pill.At(x - origin.X, y - origin.Y, width, Height);
    }
}
