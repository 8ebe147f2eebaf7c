/*
 * Numbers the dialogs consecutively from 0, so an unset DialogType field means Qiandao, not "no
 * dialog".
 */
namespace Game;

/// <summary>Dialog opened through the dialog manager.</summary>
public enum DialogType
{
    Qiandao = 0,
    Gonggao = 1,
    BossTujian = 2,
    ZhuangbeiTujian = 3,
    Shuoming = 4,
    OfflineReward = 5,
    FuliDuihuan = 6,
    ChooseBoss = 7,
    Thanks = 8,
    Combine = 9,
    HeroInfo = 10,
    BuildingChoose = 11,
    BuildingUpgrade = 12,
}
