namespace Game;

/// <summary>
/// The pages of the instructions: a picture of the game's own, a title and a few lines. A new page
/// is one more line here; the dialog pages through whatever this holds.
/// </summary>
public static class ShuomingPages
{
    public static readonly (string Picture, string Title, string Text)[] All =
    {
        ("Texture/Game/UI/tab_fight", "战斗与点击",
            "英雄会自动攻击魔王。点击魔王(或按空格)让第一位英雄多打一下。造成的伤害就是金币;打败魔王获得额外奖励,可能掉落装备,然后出现下一个更强的魔王。"),
        ("Texture/Game/UI/tab_hero", "英雄与等级",
            "在英雄页用金币升级英雄,长按升级按钮可以连续升级,也可以一次升10级或100级。攻击越高、攻击间隔越短、暴击越高,打得越快。"),
        ("Texture/Game/UI/tab_bag", "装备",
            "掉落的装备放进包裹,最多300格。点开装备可以给英雄穿上、卸下或出售;武器带来攻击和攻速。包裹满了就不再拾取掉落。"),
        ("Texture/Game/UI/lock", "强化与锁定",
            "用钻石强化装备,强化越高属性越强,上限随装备等级提高。锁定的装备不会被出售,一键出售也会跳过它们。"),
        ("Texture/Game/UI/equip_book", "装备品质",
            "新装备分为五个品质:普通(白)、优秀(绿)、精良(蓝)、史诗(紫)、传说(橙),属性分别乘以1、1.2、1.5、2和3倍。魔王等级越高,掉落好品质的机会越大。整理可以按品质一键出售或锁定。"),
        ("Texture/Game/UI/combine", "合成",
            "在包裹里打开合成,选择配方,放入需要的材料装备,就能合成更高级的装备。材料会被消耗。"),
        ("Texture/Game/UI/tab_recruit", "招募",
            "招募页每两小时刷新六位候选英雄,用金币招募。英雄越多,下一次招募越贵。酒馆能缩短刷新时间。"),
        ("Texture/Game/UI/video", "商店与视频",
            "在商店观看视频可以获得钻石,每天次数有限。招募令能立刻刷新候选英雄。每日签到和福利兑换也能领取钻石。"),
        ("Texture/Game/UI/building_empty", "建筑",
            "在建筑页用金币开垦土地,在空地上建造矿场、训练场、武器店、酒馆、圣所或市场,再用金币升级。每种建筑的效果写在建造和升级的窗口里。"),
        ("Texture/Game/UI/offline", "离线收益",
            "离开游戏时英雄继续战斗,回来时结算金币、击败次数和掉落,最多计算12小时;圣所能把上限延长到24小时。矿场离线时也在产出金币。"),
        ("Texture/Game/UI/rebirth", "转生",
            "打败100级的魔王后,可以在菜单里转生:魔王进度、英雄等级和金币重新开始,换来魂石。每颗魂石永久增加2%的伤害和击杀金币,最多1000颗。进度越远,得到的魂石越多。"),
        ("Texture/Game/UI/settings", "快捷键",
            "空格:攻击魔王\nEsc:关闭最上面的窗口\n1-6:切换底部标签\nF11:全屏\n左右方向键:说明翻页"),
    };
}
