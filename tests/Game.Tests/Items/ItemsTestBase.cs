namespace Game.Tests.Items;

/// <summary>
/// A fresh game for every item test: no registrations, the committed static database, a player
/// with its first hero, the bag model listening as at start-up, and a seeded generator.
/// </summary>
public abstract class ItemsTestBase : FreshGame
{
    protected ItemsTestBase() : base(seed: 4242)
    {
        Global.db = new SqliteService("data.db");
        Global.userModel = new UserModel { heroUniqID = 2 };
        Global.heroModel = new HeroModel();
        Global.bagModel = new BagModel();
        Global.bagModel.RegisterNotifications();
        FirstHero = new Hero("自己") { id = 1, headImgID = 99 };
        HeroModel.heroList.Add(FirstHero);
    }

    protected Hero FirstHero { get; }

    protected static UserModel User => Global.userModel;

    protected static List<Equipment> Bag => BagModel.equipmentList;

    /// <summary>An owned item of this catalogue row, rolled like a drop.</summary>
    protected static Equipment Drop(int id, int enhance = 0, bool locked = false)
    {
        var item = Global.db.GetEquipment(id);
        item.InitProps();
        item.enhanceLevel = enhance;
        item.isLock = locked;
        return item;
    }

    /// <summary>Puts fresh drops of these rows into the bag, in order; returns them.</summary>
    protected static List<Equipment> Fill(params int[] ids)
    {
        var items = new List<Equipment>();
        foreach (int id in ids)
        {
            var item = Drop(id);
            BagModel.AddItem(item);
            items.Add(item);
        }
        return items;
    }

    /// <summary>An item of a level and kind made up for the test (not from the catalogue).</summary>
    protected static Equipment Custom(int level, int enhance = 0, EquipmentType type = EquipmentType.Armor, int id = 9000) =>
        new() { id = id, level = level, name = "测试装备" + level, imgName = "coat", type = type, enhanceLevel = enhance };

    protected Hero Recruit(string name)
    {
        var hero = new Hero(name) { headImgID = 3 };
        HeroModel.heroList.Add(hero);
        return hero;
    }
}
