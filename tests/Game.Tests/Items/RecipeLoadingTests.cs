/*
 * Writes a small database with good and broken recipes, points the platform's assets path at it
 * and checks which recipes CombineRecipe.LoadAll keeps, and in what order.
 */
using SQLite;

namespace Game.Tests.Items;

/// <summary>Recipes read from a database of the test's own, broken rows included.</summary>
public class RecipeLoadingTests : ItemsTestBase
{
    [Fact]
    public void Recipes_naming_missing_items_or_needing_more_than_nine_slots_are_left_out()
    {
        string packaged = Path.Combine(DataDir, "packaged");
        Directory.CreateDirectory(packaged);
        using (var db = new SQLiteConnection(Path.Combine(packaged, "data.db")))
        {
            db.CreateTable<Equipment>();
            db.CreateTable<Formula>();
            db.CreateTable<Boss>();
            db.CreateTable<SpecialProp>();
            for (int id = 1; id <= 5; id++) db.Insert(new Equipment { id = id, level = id, name = "装备" + id, imgName = "ring", type = EquipmentType.Ring });
            // Shared by all Recipe calls, so every formula row gets its own id.
            int row = 1;
            void Recipe(int result, params int[] materials)
            {
                foreach (int m in materials) db.Insert(new Formula { id = row++, itemID = result, meterialID = m });
            }
            Recipe(5, 3, 1, 1);
            // Ten materials, one over the limit; the recipe for 2 below has exactly nine and must
            // stay.
            Recipe(4, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);
            // Material 77 does not exist, and neither does result 88 in the next recipe.
            Recipe(3, 1, 77);
            Recipe(88, 1);
            Recipe(2, 1, 1, 1, 1, 1, 1, 1, 1, 1);
        }
        // The path must change before the service below is created, so that it opens this
        // database.
        FreshGame.ChangePlatform(p => p with { AssetsPath = packaged });

        var recipes = CombineRecipe.LoadAll(new SqliteService("data.db"));

        // Recipes come back by result id, although 5 was inserted first.
        Assert.Equal(new[] { 2, 5 }, recipes.Select(r => r.itemID));
        Assert.Equal(9, recipes[0].materials.Count);
        Assert.Equal(new[] { 3, 1, 1 }, recipes[1].materials.Select(m => m.id));
    }
}
