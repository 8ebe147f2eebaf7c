using Game;

namespace Simulate;

/// <summary>
/// What is worn, hero by hero: the heroes in order, their worn items and each one's
/// enhancement. An item's stats come from its rolls and grade, which stay as made while the
/// game runs, and from its enhancement, so this is all the wardrobe's verdicts rest on.
/// </summary>
internal sealed class WornSignature
{
    private readonly List<object> _objects = new();
    private readonly List<int> _numbers = new();

    public void Clear()
    {
        _objects.Clear();
        _numbers.Clear();
    }

    /// <summary>Takes what is worn now; true when it differs from what was taken last.</summary>
    public bool Update(List<Hero> heroes)
    {
        if (Same(heroes)) return false;
        Clear();
        foreach (var hero in heroes)
        {
            _objects.Add(hero);
            _numbers.Add(hero.equipments.Count);
            foreach (var item in hero.equipments)
            {
                _objects.Add(item);
                _numbers.Add(item.enhanceLevel);
            }
        }
        return true;
    }

    private bool Same(List<Hero> heroes)
    {
        if (_objects.Count == 0 && heroes.Count == 0) return false;
        int at = 0;
        foreach (var hero in heroes)
        {
            if (at >= _objects.Count || !ReferenceEquals(_objects[at], hero) || _numbers[at] != hero.equipments.Count) return false;
            at++;
            foreach (var item in hero.equipments)
            {
                if (at >= _objects.Count || !ReferenceEquals(_objects[at], item) || _numbers[at] != item.enhanceLevel) return false;
                at++;
            }
        }
        return at == _objects.Count;
    }
}
