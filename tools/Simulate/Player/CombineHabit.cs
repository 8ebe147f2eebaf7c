using Game;

namespace Simulate;

/// <summary>
/// Uses the recipes that lead to a weapon better than the weakest one worn: keeps their
/// materials out of the sale and combines as soon as the bag holds all of them. A recipe also
/// counts when what it makes is a material of such a recipe, so chains of recipes are followed.
/// </summary>
internal sealed class CombineHabit
{
    private readonly List<CombineRecipe> _recipes;
    private readonly List<CombineRecipe> _useful = new();
    private readonly Dictionary<int, int> _keep = new();
    private readonly HashSet<int> _madeByRecipe = new();
    private readonly IdCounts _inBag = new();
    // The bag as it was counted, and for each useful recipe the material that was missing when it last did not fit.
    private readonly List<Equipment> _counted = new();
    private Missing[] _missing = Array.Empty<Missing>();
    private readonly WornSignature _worn = new();
    private UsefulFor? _usefulFor;
    private readonly Dictionary<CombineRecipe, Equipment> _probes = new(ReferenceEqualityComparer.Instance);

    private readonly bool _reroll;

    public CombineHabit(bool enabled, bool reroll = false)
    {
        _reroll = reroll;
        _recipes = enabled ? CombineRecipe.LoadAll(Global.db) : new List<CombineRecipe>();
        // Lower results first, so a chain is built from the bottom up within one look at the bag.
        _recipes.Sort((a, b) => a.result.level != b.result.level ? a.result.level.CompareTo(b.result.level) : a.itemID.CompareTo(b.itemID));
        foreach (var recipe in _recipes) _madeByRecipe.Add(recipe.itemID);
    }

    /// <summary>Counts the whole bag at every count and keeps no missing material (the plain look, to check the kept one by).</summary>
    internal bool Forgetful { get; init; }

    /// <summary>How many items of each catalogue id the sale must leave in the bag.</summary>
    public IReadOnlyDictionary<int, int> Keep => _keep;

    /// <summary>Changes whenever <see cref="Keep"/> does.</summary>
    public int KeepVersion { get; private set; }

    /// <summary>Finds the useful recipes, combines what the bag allows, and sets <see cref="Keep"/>.</summary>
    public void Combine(Ledger ledger)
    {
        FindUseful();
        CountBag();
        for (int i = 0; i < _useful.Count; i++)
        {
            var recipe = _useful[i];
            while (Fits(i, recipe) && recipe.CanCombine())
            {
                var outcome = CombineModel.Combine(recipe);
                if (!outcome.made) break;
                ledger.Combines++;
                foreach (var used in outcome.consumed) ledger.DiamondsFromMaterials += used.diamonds;
                CountBag();
            }
        }
    }

    // The bag's items by catalogue id, counted once a look instead of once for every material of
    // every recipe: most looks combine nothing, and the bag only changes when something is made.
    // Between looks the bag mostly keeps its start and gains drops at its end, so only the items
    // after the first difference from the bag last counted are counted again.
    private void CountBag()
    {
        var bag = BagModel.equipmentList;
        var counted = _counted;
        if (Forgetful)
        {
            _inBag.Clear();
            counted.Clear();
        }
        int same = Math.Min(bag.Count, counted.Count);
        int from = 0;
        while (from < same && ReferenceEquals(counted[from], bag[from])) from++;
        for (int i = from; i < counted.Count; i++) _inBag[counted[i].id]--;
        counted.RemoveRange(from, counted.Count - from);
        for (int i = from; i < bag.Count; i++)
        {
            var item = bag[i];
            _inBag[item.id]++;
            counted.Add(item);
        }
    }

    // What the recipe's own check would say from the counts: the bag holds every material as often
    // as the recipe names it. A recipe that did not fit for want of one material still does not
    // while the bag holds no more of that one.
    private bool Fits(int place, CombineRecipe recipe)
    {
        var materials = recipe.materials;
        if (materials.Count == 0) return false;
        ref var missing = ref _missing[place];
        if (!Forgetful && missing.Known && _inBag[missing.Id] <= missing.Earlier) return false;
        for (int slot = 0; slot < materials.Count; slot++)
        {
            int id = materials[slot].id;
            int earlier = 0;
            for (int i = 0; i < slot; i++)
                if (materials[i].id == id) earlier++;
            if (_inBag[id] > earlier) continue;
            missing = new Missing(true, id, earlier);
            return false;
        }
        missing = default;
        return true;
    }

    private readonly record struct Missing(bool Known, int Id, int Earlier);

    // Which recipes are useful depends on nothing but the weakest weapon worn: while that stays
    // as it was, so do the useful recipes and the materials kept for them. While nothing worn
    // changed at all, not even that needs looking for.
    private void FindUseful()
    {
        if (_recipes.Count == 0) return;
        if (!_worn.Update(HeroModel.heroList)) return;
        int weakest = WeakestWornWeaponLevel();
        var weakestItem = RerollHabit.WeakestWorn();
        var key = new UsefulFor(weakest, weakestItem, weakestItem?.attack ?? 0, weakestItem?.enhanceLevel ?? 0,
            weakestItem?.qualityLevel ?? 0, weakestItem?.level ?? 0);
        if (_usefulFor == key) return;
        _usefulFor = key;
        _useful.Clear();
        var wanted = new HashSet<int>();
        foreach (var recipe in _recipes)
        {
            if (recipe.result.type == EquipmentType.Weapon && recipe.result.level > weakest) wanted.Add(recipe.itemID);
            else if (_reroll && RerollHabit.Worth(recipe, weakestItem, _probes)) wanted.Add(recipe.itemID);
        }
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var recipe in _recipes)
            {
                if (!wanted.Contains(recipe.itemID)) continue;
                foreach (var material in recipe.materials)
                {
                    if (wanted.Contains(material.id)) continue;
                    if (!_madeByRecipe.Contains(material.id)) continue;
                    wanted.Add(material.id);
                    grew = true;
                }
            }
        }
        foreach (var recipe in _recipes)
            if (wanted.Contains(recipe.itemID)) _useful.Add(recipe);
        _missing = new Missing[_useful.Count];

        _keep.Clear();
        KeepVersion++;
        foreach (var recipe in _useful)
        {
            var counts = new Dictionary<int, int>();
            foreach (var material in recipe.materials) counts[material.id] = counts.GetValueOrDefault(material.id) + 1;
            foreach (var (id, count) in counts) _keep[id] = Math.Max(_keep.GetValueOrDefault(id), count);
        }
    }

    /// <summary>What the useful recipes were found for: the weakest weapon level worn and the weakest weapon with its stats.</summary>
    private readonly record struct UsefulFor(int WeakestLevel, Equipment? Weakest, long Attack, int Enhance, int Quality, int Level);

    // With a free slot anywhere any weapon is worth having.
    private static int WeakestWornWeaponLevel()
    {
        int weakest = int.MaxValue;
        foreach (var hero in HeroModel.heroList)
        {
            if (hero.equipments.Count < Define.MaxHeroEquipmentNum) return 0;
            foreach (var item in hero.equipments)
                weakest = Math.Min(weakest, Worth.IsWeapon(item) ? item.level : 0);
        }
        return weakest == int.MaxValue ? 0 : weakest;
    }
}
