using System.Numerics;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Builds the hero equipment screen "HeroEquip": the buttons "PreHero" and "NextHero", the hero at
/// "Content/HeroInfo" ("Avatar/Image", "Info/Name", "Info/Attack"), four empty slot frames under
/// "Content/Slots" and the worn items' views under "Content/Equips" on top of them.
/// </summary>
public static class HeroEquipViewLayout
{
    public const float SlotSpacing = 38;
    public const float EquipsTop = 112;
    public const string BestCaption = "一键穿戴", BestAllCaption = "全员穿戴";

    public static Node Build(Node parent)
    {
        var root = UiKit.Panel(parent, "HeroEquip", UiTheme.Panel, UiTheme.PanelRadius);
        // The screen covers the grid: a click on it must not reach the items under it.
        root.GetComponent<Image>()!.RaycastTarget = true;

        UiKit.Button(root, "PreHero", "◀", ButtonStyle.Secondary).Node.At(16, 12, 88, UiTheme.ButtonHeight);
        UiKit.Button(root, "NextHero", "▶", ButtonStyle.Secondary).Node.At(576, 12, 88, UiTheme.ButtonHeight);

        var content = UiKit.Group(root, "Content");
        var info = UiKit.Group(content, "HeroInfo").At(120, 8, 440, 96);
        var avatar = UiKit.Panel(info, "Avatar", UiTheme.PanelDark, 48).At(0, 0, 96, 96);
        UiKit.Icon(avatar, "Image", Util.AvatarSpritePrefix + "99").Node.Transform.Stretch(6, 6, 6, 6);
        var text = UiKit.Group(info, "Info").At(112, 0, 200, 96);
        UiKit.Label(text, "Name", "", UiTheme.BodySize, UiTheme.Text, HorizontalAlign.Left).Node.At(0, 6, 200, 40).RequireComponent<Label>().Truncate = true;
        UiKit.Label(text, "Attack", "", UiTheme.SmallSize, UiTheme.Gold, HorizontalAlign.Left).Node.At(0, 52, 200, 34);
        // The bag's best items by the item dialog's measure: on the hero shown, or on every hero.
        UiKit.Button(info, "Best", 316, 0, 124, 44, BestCaption, ButtonStyle.Primary, UiTheme.SmallSize);
        UiKit.Button(info, "BestAll", 316, 52, 124, 44, BestAllCaption, ButtonStyle.Secondary, UiTheme.SmallSize);

        float width = Define.MaxHeroEquipmentNum * ItemLook.CellWidth + (Define.MaxHeroEquipmentNum - 1) * SlotSpacing;
        float left = (BagViewLayout.Width - width) / 2;
        var slots = UiKit.Group(content, "Slots").At(left, EquipsTop, width, ItemLook.CellHeight);
        for (int i = 0; i < Define.MaxHeroEquipmentNum; i++)
        {
            float x = i * (ItemLook.CellWidth + SlotSpacing) + (ItemLook.CellWidth - ItemLook.FrameSize) / 2;
            var frame = UiKit.Panel(slots, "Slot" + (i + 1), UiTheme.PanelDark, 16).At(x, 0, ItemLook.FrameSize, ItemLook.FrameSize);
            UiKit.Label(frame, "Text", "空", UiTheme.SmallSize, UiTheme.TextDim);
        }

        var equips = UiKit.Group(content, "Equips").At(left, EquipsTop, width, ItemLook.CellHeight);
        equips.AddComponent(new GridLayout
        {
            CellSize = new Vector2(ItemLook.CellWidth, ItemLook.CellHeight),
            Spacing = new Vector2(SlotSpacing, 0),
            Columns = Define.MaxHeroEquipmentNum,
            FitContent = false,
        });

        root.AddComponent<HeroEquipView>();
        return root;
    }
}
