using Engine.Hosting;

namespace Game;

/// <summary>
/// One recipe of the static database: the result and its materials in slot order, each a fresh
/// catalogue record (none of them is an item of the bag). A material may stand in several slots;
/// each slot then needs an item of its own.
/// </summary>
public sealed class CombineRecipe
{
    private CombineRecipe(int itemID, Equipment result, List<Equipment> materials)
    {
        this.itemID = itemID;
        this.result = result;
        this.materials = materials;
    }

    /// <summary>Catalogue id of what the recipe makes.</summary>
    public int itemID { get; }

    /// <summary>The result as the catalogue has it (not rolled): for showing only.</summary>
    public Equipment result { get; }

    public IReadOnlyList<Equipment> materials { get; }

    /// <summary>
    /// Every recipe of the database, by ascending result id. A recipe that names an item the
    /// catalogue lacks, or needs more materials than the recipe line has slots for, is left out
    /// with an error in the log: offering it would consume materials the player cannot see.
    /// </summary>
    public static List<CombineRecipe> LoadAll(SqliteService db)
    {
        var recipes = new List<CombineRecipe>();
        foreach (var group in db.QueryFormulaGroups())
        {
            var rows = db.QueryFormulas(group.itemID);
            rows.Sort((a, b) => a.id.CompareTo(b.id));
            if (rows.Count == 0) continue;
            if (rows.Count > Define.MaxCombieGridCount)
            {
                Log.Error($"合成公式{group.itemID}的材料超过{Define.MaxCombieGridCount}个,不提供此公式");
                continue;
            }
            var result = db.FindEquipment(group.itemID);
            if (result is null)
            {
                Log.Error($"合成公式的产物{group.itemID}不在装备表中");
                continue;
            }
            var materials = new List<Equipment>(rows.Count);
            foreach (var row in rows)
            {
                var material = db.FindEquipment(row.meterialID);
                if (material is null) break;
                materials.Add(material);
            }
            if (materials.Count != rows.Count)
            {
                Log.Error($"合成公式{group.itemID}的材料不在装备表中");
                continue;
            }
            recipes.Add(new CombineRecipe(group.itemID, result, materials));
        }
        return recipes;
    }

    /// <summary>
    /// Which slots the bag can fill now: the k-th slot of a material counts only while the bag
    /// holds at least k items with its id, so one item never stands for two slots.
    /// </summary>
    public bool[] Presence()
    {
        var present = new bool[materials.Count];
        for (int slot = 0; slot < materials.Count; slot++)
        {
            int id = materials[slot].id;
            int earlier = 0;
            for (int i = 0; i < slot; i++)
                if (materials[i].id == id) earlier++;
            present[slot] = BagModel.CountItem(id) > earlier;
        }
        return present;
    }

    /// <summary>True when the bag can fill every slot.</summary>
    public bool CanCombine()
    {
        var present = Presence();
        for (int i = 0; i < present.Length; i++)
            if (!present[i]) return false;
        return present.Length > 0;
    }
}
