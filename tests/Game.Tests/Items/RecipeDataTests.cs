/*
 * Holds the recipes in the static database to rules of size, level and price, so a data change
 * that breaks one fails here. Each test loads them anew through CombineRecipe.LoadAll and compares
 * every result with its materials.
 */
namespace Game.Tests.Items;

/// <summary>The shipped recipes: complete, within the nine slots, and worth making.</summary>
public class RecipeDataTests : ItemsTestBase
{
    [Fact]
    public void Every_recipe_of_the_database_is_offered_with_at_most_nine_existing_materials()
    {
        var groups = Global.db.QueryFormulaGroups();
        var recipes = CombineRecipe.LoadAll(Global.db);

        Assert.True(recipes.Count >= 15, $"{recipes.Count} recipes");
        // Compares the ids in sequence, so a recipe that is dropped, repeated or out of order
        // fails.
        Assert.Equal(groups.Select(g => g.itemID), recipes.Select(r => r.itemID));
        Assert.All(recipes, r => Assert.InRange(r.materials.Count, 1, Define.MaxCombieGridCount));
        Assert.Contains(recipes, r => r.materials.Count == Define.MaxCombieGridCount);
        // At least one recipe must list the same material id twice, which leaves fewer distinct
        // ids than materials.
        Assert.Contains(recipes, r => r.materials.Select(m => m.id).Distinct().Count() < r.materials.Count);
    }

    [Fact]
    public void Every_result_stands_above_each_of_its_materials()
    {
        foreach (var recipe in CombineRecipe.LoadAll(Global.db))
        {
            Assert.All(recipe.materials, m => Assert.True(recipe.result.level > m.level,
                $"{recipe.result.name} (level {recipe.result.level}) from {m.name} (level {m.level})"));
        }
    }

    [Fact]
    public void A_non_weapon_result_pays_more_gold_than_its_materials_together()
    {
        // Only weapons carry stats; anything else must be worth making for its price.
        foreach (var recipe in CombineRecipe.LoadAll(Global.db).Where(r => r.result.type != EquipmentType.Weapon))
        {
            // A material listed twice is paid for twice in this sum, and a result that only equals
            // the sum fails.
            BigNum materials = recipe.materials.Aggregate(BigNum.Zero, (s, m) => s + Util.QueryItemPrice(m));
            Assert.True(Util.QueryItemPrice(recipe.result) > materials, recipe.result.name);
        }
    }

    [Fact]
    public void Every_tier_above_the_first_has_a_weapon_made_from_the_tier_below()
    {
        var recipes = CombineRecipe.LoadAll(Global.db).Where(r => r.result.type == EquipmentType.Weapon).ToList();
        var tiers = Global.db.FindAll<Equipment>().Select(e => e.level).Distinct().Order().ToList();
        // Starts at 1 because the lowest level has no tier below. Tiers are the distinct levels
        // found in the table: with levels 1, 5 and 10, a level 10 weapon made only of level 5
        // materials would be required.
        for (int i = 1; i < tiers.Count; i++)
        {
            int tier = tiers[i], below = tiers[i - 1];
            Assert.Contains(recipes, r => r.result.level == tier && r.materials.All(m => m.level == below));
        }
    }
}
