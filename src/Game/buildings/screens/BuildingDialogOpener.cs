using Engine.Scene;

namespace Game;

/// <summary>
/// On the dialog layer, which is always there: a press on a plot (<see cref="NoticeType.DialogBuildingChoose"/>
/// or <see cref="NoticeType.DialogBuildingUpgrade"/> with the plot) hands the plot to its dialog and
/// opens it through the dialog manager. The dialogs themselves are hidden and could not listen.
/// </summary>
public sealed class BuildingDialogOpener : Component
{
    private static readonly NoticeType[] Notices = { NoticeType.DialogBuildingChoose, NoticeType.DialogBuildingUpgrade };
    private bool _registered;

    protected override void Awake()
    {
        _registered = true;
        Dispatcher.Instance.RegisterObservers(Notices, NotificationHandler);
    }

    protected override void OnDestroy()
    {
        if (!_registered) return;
        _registered = false;
        Dispatcher.Instance.RemoveObservers(Notices, NotificationHandler);
    }

    public void NotificationHandler(Notification notification)
    {
        if (notification.Msg is not Building plot) return;
        if (notification.Type == NoticeType.DialogBuildingChoose)
        {
            Node.Get<BuildingChooseDialog>("BuildingChoose").plot = plot;
            Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.BuildingChoose);
        }
        else
        {
            Node.Get<BuildingUpgradeDialog>("BuildingUpgrade").plot = plot;
            Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, DialogType.BuildingUpgrade);
        }
    }
}
