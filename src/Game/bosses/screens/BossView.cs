using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The boss screen: shows the current boss, lets the heroes strike it every frame and the player
/// strike it with a tap, floats the damage, and follows defeats, new bosses and boss changes.
/// The fight itself is <see cref="Combat"/>; this class only shows it.
/// </summary>
public sealed partial class BossView : Component, ICombatView, IPointerClickHandler, IRaycastTarget
{
    public const string FloatHurtPath = "Prefabs/FloatHurt";
    public const string BossSpriteFormat = "Texture/Game/Boss/{0}";
    public const float BossImageScale = 0.6f;

    public Node displayArea = null!;
    public Node floatArea = null!;
    public Node clickArea = null!;
    public Node autoClickFloat = null!;
    public Image bossImage = null!;
    public Label bossHP = null!;
    public Label bossName = null!;
    public Label? bossLevel;
    public Image hpImage = null!;
    public Label challengeModeText = null!;
    public Label? teamTotal;

    private readonly Dictionary<int, Node> _heroAnchors = new();
    private Combat _combat = null!;
    private readonly FloatHurtTexts _floatTexts = new(FloatHurtPath);
    private HurtLanes _lanes = null!;

    /// <summary>The whole boss screen takes taps; its buttons catch their own first.</summary>
    public bool RaycastTarget => true;

    /// <summary>The fight this screen drives (tests and tools may step it themselves).</summary>
    public Combat Combat => _combat;

    public NoticeType[] notifications => new[]
    {
        NoticeType.BossHurt, NoticeType.BossDead, NoticeType.BossBorn, NoticeType.RescruitHero,
    };

    protected override void Awake()
    {
        displayArea = Node.Get("DisplayArea");
        floatArea = Node.Get("FloatArea");
        clickArea = Node.Get("ClickArea");
        _floatTexts.Prepare(clickArea);
        autoClickFloat = floatArea.Get("AutoClickFloat");
        _lanes = new HurtLanes(autoClickFloat, floatArea, Node.Get("DisplayArea/Content/Image"));
        teamTotal = Node.Find<Label>("TeamTotal");
        teamTotal?.Node.SetActive(false);
        bossImage = displayArea.Get<Image>("Content/Image");
        bossHP = displayArea.Get<Label>("HP/Image/Text");
        bossName = displayArea.Get<Label>("Name");
        bossLevel = displayArea.Find<Label>("Level");
        hpImage = displayArea.Get<Image>("HP/Image");
        challengeModeText = Node.Get<Label>("ButtonArea/Left/Button/Text");
        if (!Templates.Contains(FloatHurtPath)) BossViewLayout.RegisterTemplates();
        _combat = new Combat(this);

        ShowBoss(Global.bossModel.curBossInfo!);
        foreach (var hero in HeroModel.heroList) AddHeroAnchor(hero.id);
        challengeModeText.Text = Define.challengeModeNameToString[Global.bossModel.challengeMode];
        Node.Get<Button>("ButtonArea/Left/Button").AddClick(ToggleChallengeMode);
        Node.Get<Button>("ButtonArea/Right/Button").AddClick(OpenChooseBoss);
        RegisterNotifications();
    }

    protected override void OnDestroy() => RemoveNotifications();

    // The heroes' own strikes are this screen's per-frame step: nothing strikes while it is hidden.
    protected override void Update()
    {
        float deltaTime = Time.DeltaTime;
        _lanes.Step(deltaTime);
        ShowWaitingHurts(deltaTime);
        _combat.Step(deltaTime);
        _floatTexts.Step(deltaTime);
    }

    /// <summary>The damage texts floating now.</summary>
    public FloatHurtTexts FloatTexts => _floatTexts;

    public void OnPointerClick(PointerEventData e) => TapAt(e.WorldPosition);

    /// <summary>A tap at a world point: the first hero strikes, its damage floats from there. False when ignored.</summary>
    public bool TapAt(Vector2 worldPoint)
    {
        return _combat.Tap(worldPoint);
    }

    /// <summary>Puts a boss on screen: picture, name, level, hit points and bar.</summary>
    public void ShowBoss(Boss boss)
    {
        bossImage.SetSprite(string.Format(CultureInfo.InvariantCulture, BossSpriteFormat, boss.imgName));
        bossImage.SetNativeSize();
        bossImage.Transform.LocalScale = new Vector3(BossImageScale, BossImageScale, 0);
        float ratio = HpRatio(boss);
        ShowHp(boss, ratio);
        bossName.Text = boss.name;
        if (bossLevel is not null) bossLevel.Text = "Lv." + boss.level.ToString(CultureInfo.InvariantCulture);
        hpImage.FillAmount = ratio;
    }

    void ICombatView.OnBossHurt(in AttackInfo info, Boss boss, Vector2 tapped)
    {
        float ratio = HpRatio(boss);
        ShowHp(boss, ratio);
        ShowHurt(info, tapped);
        hpImage.FillAmount = ratio;
    }

    /// <summary>"{hp}({percent}%)", the percentage with one decimal.</summary>
    public static string HpText(Boss boss, float ratio) =>
        Util.ToChinaNumber(boss.hp) + "(" + (ratio * 100f).ToString("0.0", CultureInfo.InvariantCulture) + "%)";

    // Every blow redraws the hit points; the text changes far less often than that.
    private void ShowHp(Boss boss, float ratio)
    {
        Span<char> buffer = stackalloc char[64];
        var text = new TextBuffer(buffer);
        text.AppendChinaNumber(boss.hp);
        text.Append("(");
        text.Append(ratio * 100f, "0.0");
        text.Append("%)");
        if (text.Fits) bossHP.SetText(text.Text);
        else bossHP.Text = HpText(boss, ratio);
    }

    private static float HpRatio(Boss boss) => boss.maxHP.Sign > 0 ? (float)BigNum.Ratio(boss.hp, boss.maxHP) : 0f;

    private void ToggleChallengeMode()
    {
        challengeModeText.Text = Define.challengeModeNameToString[Global.bossModel.ToggleChallengeMode()];
    }

    private static void OpenChooseBoss() => Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.ChooseBoss);

    /// <summary>The node under which a hero's automatic damage floats, named with its id.</summary>
    private Node AddHeroAnchor(int heroID)
    {
        if (_heroAnchors.TryGetValue(heroID, out var existing)) return existing;
        var anchor = new Node(heroID.ToString(CultureInfo.InvariantCulture));
        autoClickFloat.AddChild(anchor);
        anchor.Transform.ResetLocal();
        _heroAnchors.Add(heroID, anchor);
        _floatTexts.Prepare(anchor);
        return anchor;
    }
}
