/*
 * Sells an immediate renewal of the recruit list for diamonds. Active takes the price and zeroes
 * RecruitModel.lastUpdateTime, which makes the next RecruitModel.update find the refresh due; no
 * heroes are drawn here. A true result makes ShopItemView lock the item until NextTime.
 */
using System.Globalization;

namespace Game;

/// <summary>The recruit token: pay diamonds to renew the recruit list at once.</summary>
public class ShopZhaoMuLingItem : IShopItem
{
    public const string NotEnoughMessage = "钻石不足哦";
    public const string DoneMessage = "刷新英雄成功";

    public int id = 2;
    public string slotID = "";
    public string name = "招募令";
    public string upDesc = "花费<color=red>{0}</color>钻石";
    public string downDesc = "立即刷新可招募的英雄";
    public string buttonText = "购买";
    public string iconPath = "Texture/Game/Item/ZhaoJiLing";
    public int cost = 100;
    public string rewardName = "立即招募";

    public void Init()
    {
    }

    public string Name() => name;
    public string UpDesc() => string.Format(CultureInfo.InvariantCulture, upDesc, cost);
    public string DownDesc() => downDesc;
    public string ButtonText() => buttonText;
    public string IconPath() => iconPath;
    public int ID() => id;

    public void Reload()
    {
    }

    public bool Active()
    {
        var user = Global.userModel;
        // Checked before anything changes, so a refusal costs nothing and starts no lock; with a
        // cost of 100, exactly 100 diamonds are enough.
        if (user.diamond < cost)
        {
            FloatMessages.Show(NotEnoughMessage);
            return false;
        }
        user.addDiamond(-cost);
        // The recruit list is made anew on the next frame.
        RecruitModel.lastUpdateTime = 0;
        FloatMessages.Show(DoneMessage);
        return true;
    }

    public DateTime NextTime() => TimeManager.WebTime.AddSeconds(10);
}
