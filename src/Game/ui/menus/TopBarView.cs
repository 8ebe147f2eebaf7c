using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The top bar: the player's gold and diamonds, always the model's totals.</summary>
public class TopBarView : Component
{
    public Label moneyValue => Node.Get<Label>("Money/Text");
    public Label diamondValue => Node.Get<Label>("Diamond/Text");

    public NoticeType[] notifications => new[] { NoticeType.LoadedSave, NoticeType.MoneyChange, NoticeType.DiamondChange };

    private readonly Action<PlayerSettings> _onSettings;

    // A change of number notation redraws the totals at once rather than at their next change.
    public TopBarView() => _onSettings = s =>
    {
        if (!IsLive) return;
        // Whoever hears the change first, the totals are drawn in the notation just chosen.
        Util.scientificNotation = s.scientificNumbers;
        ShowMoney();
        ShowDiamond();
    };

    protected override void Awake()
    {
        RegisterNotifications();
        PlayerSettingsStore.Changed += _onSettings;
    }

    protected override void Start()
    {
        // The mark tells a player whose clock is the computer's that offline rewards follow it.
        Node.Find("ClockMark")?.SetActive(GamePlatform.Current.Clock.IsDeviceClock);
        ShowMoney();
        ShowDiamond();
    }

    protected override void OnDestroy()
    {
        RemoveNotifications();
        PlayerSettingsStore.Changed -= _onSettings;
    }

    public void RegisterNotifications()
    {
        Dispatcher.Instance.RegisterObservers(notifications, NotificationHandler);
    }

    public void RemoveNotifications()
    {
        Dispatcher.Instance.RemoveObservers(notifications, NotificationHandler);
    }

    public void NotificationHandler(Notification notification)
    {
        switch (notification.Type)
        {
            case NoticeType.MoneyChange:
                ShowMoney();
                break;
            case NoticeType.DiamondChange:
                ShowDiamond();
                break;
        }
    }

    // Without a user model (a start-up that stopped on an error) there is nothing to show.
    // Gold changes at every blow of every hero; the total as shown changes far less often.
    private void ShowMoney()
    {
        if (Global.userModel is { } user) Show(moneyValue, user.money);
    }

    private void ShowDiamond()
    {
        if (Global.userModel is { } user) Show(diamondValue, user.diamond);
    }

    private static void Show(Label label, BigNum amount)
    {
        Span<char> buffer = stackalloc char[32];
        if (Util.TryFormatChinaNumber(amount, buffer, out int written)) label.SetText(buffer[..written]);
        else label.Text = Util.ToChinaNumber(amount);
    }
}
