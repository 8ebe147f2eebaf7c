using Engine.Hosting;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// The portraits under the boss: the heroes of the largest damage share over the last minute (over
/// the whole play before a minute has any), most first; a portrait opens its hero. Refreshed once a
/// second, picking the few best in one pass, so a roster of thousands costs no sort and no list.
/// </summary>
public sealed class BossPortraits : Component
{
    public const int Shown = 4;
    public const float RefreshSeconds = 1f;

    private readonly int[] _heroIDs = new int[Shown];
    private readonly BigNum[] _damage = new BigNum[Shown];
    private readonly Node[] _slots = new Node[Shown];
    private float _sinceRefresh = RefreshSeconds;

    protected override void Awake()
    {
        for (int i = 0; i < Shown; i++)
        {
            int slot = i;
            _slots[i] = Node.Get(BossViewLayout.PortraitName(i));
            _slots[i].RequireComponent<Button>().AddClick(() => Open(slot));
        }
    }

    protected override void Update()
    {
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh < RefreshSeconds) return;
        _sinceRefresh = 0;
        Refresh();
    }

    /// <summary>The heroes shown now, most damage first (0 for an empty place).</summary>
    public ReadOnlySpan<int> HeroIDs => _heroIDs;

    /// <summary>Picks the heroes again and redraws their portraits.</summary>
    public void Refresh()
    {
        Array.Clear(_heroIDs);
        Array.Fill(_damage, -1);
        var stats = Global.statsModel;
        long now = stats?.Second ?? 0;
        bool anyLastMinute = false;
        if (stats is not null)
        {
            foreach (var line in stats.damageByHero.Values)
                if (line.LastMinute(now) > 0) { anyLastMinute = true; break; }
            foreach (var line in stats.damageByHero.Values)
                Offer(line.heroID, anyLastMinute ? line.LastMinute(now) : line.total);
        }
        // Before anyone has struck, the first heroes of the roster.
        foreach (var hero in HeroModel.heroList)
        {
            if (_damage[Shown - 1] >= 0) break;
            Offer(hero.id, 0);
        }
        for (int i = 0; i < Shown; i++) Show(i);
    }

    // Keeps the best few in order: a hero dealing more goes before those dealing less (ties by id).
    private void Offer(int heroID, BigNum damage)
    {
        if (damage < 0) return;
        for (int i = 0; i < Shown; i++)
            if (_heroIDs[i] == heroID && _damage[i] >= 0) return;
        int at = Shown;
        while (at > 0 && Better(damage, heroID, _damage[at - 1], _heroIDs[at - 1])) at--;
        // Only a hero who would be shown is looked up: a dismissed one keeps its damage line.
        if (at >= Shown || HeroModel.GetHero(heroID) is null) return;
        for (int i = Shown - 1; i > at; i--)
        {
            _heroIDs[i] = _heroIDs[i - 1];
            _damage[i] = _damage[i - 1];
        }
        _heroIDs[at] = heroID;
        _damage[at] = damage;
    }

    private static bool Better(BigNum damage, int id, BigNum otherDamage, int otherID) =>
        otherDamage < 0 || damage > otherDamage || (damage == otherDamage && id < otherID);

    private void Show(int slot)
    {
        var hero = _damage[slot] >= 0 ? HeroModel.GetHero(_heroIDs[slot]) : null;
        _slots[slot].SetActive(hero is not null);
        if (hero is not null) _slots[slot].Get<Image>("Image").SetSprite(Util.AvatarSprite(hero));
    }

    private void Open(int slot)
    {
        if (_damage[slot] < 0 || HeroModel.GetHero(_heroIDs[slot]) is not { } hero) return;
        DialogView.OpenHeroInfoDialog(hero);
    }
}
