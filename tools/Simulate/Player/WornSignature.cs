using Game;

namespace Simulate;

/// <summary>
/// What is worn, by roster place: the hero there, its worn items in order and each one's
/// enhancement, with a stamp that changes whenever any of that does. An item's stats come from
/// its rolls and grade, which stay as made while the game runs, and from its enhancement, so
/// this is all that verdicts about what is worn rest on.
/// </summary>
internal sealed class WornSignature
{
    private readonly List<Worn> _places = new();
    private int _lastStamp;
    private bool _taken;

    public void Clear()
    {
        _places.Clear();
        _taken = false;
        Version++;
    }

    /// <summary>Changes whenever <see cref="Update"/> finds anything changed.</summary>
    public int Version { get; private set; }

    /// <summary>The stamp of a roster place as the last <see cref="Update"/> found it.</summary>
    public int Stamp(int place) => _places[place].Stamp;

    /// <summary>Takes what is worn now; true when anything differs from what was taken last (always the first time).</summary>
    public bool Update(List<Hero> heroes)
    {
        bool changed = !_taken || _places.Count != heroes.Count;
        _taken = true;
        if (_places.Count > heroes.Count) _places.RemoveRange(heroes.Count, _places.Count - heroes.Count);
        for (int h = 0; h < heroes.Count; h++)
        {
            if (h == _places.Count) _places.Add(new Worn());
            var place = _places[h];
            if (place.Holds(heroes[h])) continue;
            place.Take(heroes[h], ++_lastStamp);
            changed = true;
        }
        if (changed) Version++;
        return changed;
    }

    private sealed class Worn
    {
        private Hero? _hero;
        private readonly List<(Equipment Item, int Enhance)> _items = new();

        public int Stamp { get; private set; } = -1;

        public bool Holds(Hero hero)
        {
            if (!ReferenceEquals(_hero, hero)) return false;
            var worn = hero.equipments;
            if (worn.Count != _items.Count) return false;
            for (int i = 0; i < worn.Count; i++)
            {
                var (item, enhance) = _items[i];
                if (!ReferenceEquals(worn[i], item) || worn[i].enhanceLevel != enhance) return false;
            }
            return true;
        }

        public void Take(Hero hero, int stamp)
        {
            _hero = hero;
            _items.Clear();
            foreach (var item in hero.equipments) _items.Add((item, item.enhanceLevel));
            Stamp = stamp;
        }
    }
}
