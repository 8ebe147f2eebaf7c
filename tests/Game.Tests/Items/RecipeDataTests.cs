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
        Assert.Equal(groups.Select(g => g.itemID), recipes.Select(r => r.itemID));
        Assert.All(recipes, r => Assert.InRange(r.materials.Count, 1, Define.MaxCombieGridCount));
        Assert.Contains(recipes, r => r.materials.Count == Define.MaxCombieGridCount);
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
            long materials = recipe.materials.Sum(Util.QueryItemPrice);
            Assert.True(Util.QueryItemPrice(recipe.result) > materials, recipe.result.name);
        }
    }

    [Fact]
    public void Every_weapon_of_a_higher_tier_can_be_made_from_the_tier_below()
    {
        var results = CombineRecipe.LoadAll(Global.db).Select(r => r.result).Where(e => e.type == EquipmentType.Weapon).ToHashSet();
        var weapons = Global.db.FindAll<Equipment>().Where(e => e.type == EquipmentType.Weapon && e.level > 1);
        Assert.All(weapons, w => Assert.Contains(results, r => r.id == w.id));
    }
}
