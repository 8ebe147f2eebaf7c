/*
 * Builds the main scene's dialog layer by calling each dialog's builder in turn, then naming and
 * hiding the root it returns. The components that work on the whole layer are added once every
 * dialog is in place. The shared confirm dialog is also built here, with its texts left for later.
 */
using Engine.Scene;
using Engine.Widgets;

namespace Game;

public static partial class MainSceneLayout
{
    /// <summary>"UI/Dialog": the dialog layer over everything, every dialog hidden.</summary>
    private static Node BuildDialogLayer(Node ui)
    {
        var layer = UiKit.Group(ui, "Dialog");
        // Each builder has already attached its root to the layer, so Hidden only names it and
        // switches it off.
        Hidden(BuildQiandao(layer), "Qiandao");
        Hidden(BuildGonggao(layer), "Gonggao");
        Hidden(BuildOfflineReward(layer), "OfflineReward");
        Hidden(BuildChangeBoss(layer), "ChangeBoss");
        Hidden(BuildThanks(layer), "Thanks");
        Hidden(BuildFuli(layer), "Fuli");
        Hidden(BuildCombine(layer), "Combine");
        Hidden(BossTujianLayout.Build(layer), "BossTujian");
        Hidden(ZhuangbeiTujianLayout.Build(layer), "ZhuangbeiTujian");
        Hidden(ShuomingLayout.Build(layer), "Shuoming");
        Hidden(BuildingChooseLayout.Build(layer), "BuildingChoose");
        Hidden(BuildingUpgradeLayout.Build(layer), "BuildingUpgrade");
        Hidden(BuildConfirmDialog(layer), "ConfirmDialog");
        Hidden(BuildItemInfo(layer), "ItemInfo");
        Hidden(BuildHeroInfo(layer), "HeroInfo");
        // Start-up messages (a broken save, a failed start) go over any dialog.
        Hidden(MessageDialog.Build(layer), "NoticeDialog");
        layer.AddComponent<DialogView>();
        layer.AddComponent<BuildingDialogOpener>();
        return layer;
    }

    /// <summary>
    /// Sets the name here whatever the builder chose, so the path under "Dialog" depends on this
    /// list alone.
    /// </summary>
    private static void Hidden(Node dialog, string name)
    {
        dialog.Name = name;
        dialog.SetActive(false);
    }

    /// <summary>The shared confirm dialog: "Panel/Top/Title", "Panel/Content/Text", "Panel/Bottom/Cancel" and "Confirm".</summary>
    public static Node BuildConfirmDialog(Node dialogLayer)
    {
        // The message starts empty and is centred both ways, so a short question sits in the
        // middle of the content area.
        var parts = UiKit.Dialog(dialogLayer, "ConfirmDialog", "提示", 600, 520);
        var text = UiKit.Paragraph(parts.Content, "Text", "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Center);
        text.VerticalAlign = VerticalAlign.Middle;
        // The positions 0.27 and 0.73 add up to 1, which keeps the two buttons equally far from
        // the middle, cancel first.
        UiKit.BottomButton(parts, "Cancel", "取消", ButtonStyle.Secondary, 0.27f);
        UiKit.BottomButton(parts, "Confirm", "确定", ButtonStyle.Primary, 0.73f);
        parts.Root.AddComponent<ConfirmDialog>();
        return parts.Root;
    }
}
