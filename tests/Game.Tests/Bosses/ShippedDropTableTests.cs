
/*
 * Checks the shipped data.db against two promises: a boss's drops cover five item kinds, and an
 * equipment row leads to an existing picture. Both tests point the platform at the real assets
 * before opening the database by its bare name.
 */
namespace Game.Tests.Bosses;

/// <summary>The drop table the shipped database gives, built the way start-up builds it.</summary>
public class ShippedDropTableTests : FightTestBase
{
    [Fact]
    public void Every_shipped_boss_can_drop_every_kind_of_item()
    {
        FreshGame.ChangePlatform(p => p with { AssetsPath = AssetFiles.AssetsDir });
        Global.db = new SqliteService("data.db");
        // The instance is discarded; the checks below read the static Global.bossDropMap instead.
        _ = new BossModel();

        var bosses = Global.db.FindAll<Boss>();
        // Drops carry an item id, not a kind, so this lookup translates them; a drop naming an id
        // absent from the table throws here and fails the test.
        var kinds = Global.db.FindAll<Equipment>().ToDictionary(e => e.id, e => e.type);
        Assert.Equal(bosses.Select(b => b.id).Order(), Global.bossDropMap.Keys.Order());
        foreach (var boss in bosses)
        {
            var drops = Global.bossDropMap[boss.id];
            Assert.Equal(5, drops.Select(d => kinds[d.itemID]).Distinct().Count());
            Assert.All(drops, d => Assert.InRange(d.Probability, 5, 15));
        }
    }

    [Fact]
    public void A_dropped_shipped_item_names_its_picture()
    {
        FreshGame.ChangePlatform(p => p with { AssetsPath = AssetFiles.AssetsDir });
        Global.db = new SqliteService("data.db");
        foreach (var item in Global.db.FindAll<Equipment>())
        {
            var copy = Global.db.GetEquipment(item.id);
            copy.InitProps();
            Assert.True(File.Exists(AssetFiles.PngFor("Texture/Game/Item/Equipment/" + copy.imgName)), copy.name);
            // Holds in both directions: a weapon must have attack, and an item of another type
            // must have none.
            Assert.Equal(copy.type == EquipmentType.Weapon, copy.attack > 0);
        }
    }
}
