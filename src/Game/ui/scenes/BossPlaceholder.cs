/*
 * Fills the boss panel's name, level, health bar and picture from Global.bossModel in Start; later
 * changes to the boss are not followed.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>Shows the current boss on the stand-in boss panel once, when it starts; no fight.</summary>
public class BossPlaceholder : Component
{
    protected override void Start()
    {
        // Without a current boss the panel keeps the texts and picture it was built with.
        if (Global.bossModel?.curBossInfo is not { } boss) return;
        Node.Get<Label>("DisplayArea/Name").Text = boss.name;
        Node.Get<Label>("DisplayArea/Level").Text = "Lv." + boss.level.ToString(CultureInfo.InvariantCulture);
        // A maximum of zero gives an empty bar instead of a division by zero; 250 of 1000 gives
        // 0.25, shown as 25.0%.
        float part = boss.maxHP > 0 ? Math.Clamp((float)((double)boss.hp / boss.maxHP), 0, 1) : 0;
        Node.Get<Image>("DisplayArea/HP/Image").FillAmount = part;
        Node.Get<Label>("DisplayArea/HP/Image/Text").Text = string.Create(CultureInfo.InvariantCulture,
            $"{Util.ToChinaNumber(boss.hp)}({part * 100:0.0}%)");
        if (boss.imgName.Length > 0) Node.Get<Image>("DisplayArea/Content/Image").SetSprite("Texture/Game/Boss/" + boss.imgName);
    }
}
