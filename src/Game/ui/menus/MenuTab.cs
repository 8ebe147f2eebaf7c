using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>The menu tab: one button per side feature, each opening its dialog through the dialog layer.</summary>
public class MenuTab : Component
{
    public const string ContentPath = "Panel/MenuList/Viewport/Content";

    /// <summary>The buttons by node name and the dialog each asks for.</summary>
    public static readonly (string Button, DialogType Type)[] Entries =
    {
        ("Qiandao", DialogType.Qiandao),
        ("Gonggao", DialogType.Gonggao),
        ("BossTujian", DialogType.BossTujian),
        ("ZhuangbeiTujian", DialogType.ZhuangbeiTujian),
        ("Shuoming", DialogType.Shuoming),
        ("FuliDuihuan", DialogType.FuliDuihuan),
        ("Thanks", DialogType.Thanks),
    };

    public Node content = null!;

    protected override void Start()
    {
        content = Node.Get(ContentPath);
        foreach (var (name, type) in Entries)
        {
            object payload = type; // boxed once here, not at every click
            content.Get<Button>(name).AddClick(() => Dispatcher.Instance.SendNotification(NoticeType.OpenDialog, payload));
        }
    }
}
