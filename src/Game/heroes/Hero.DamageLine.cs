namespace Game;

public partial class Hero
{
    // Where this hero's line of the damage statistics is, so a blow finds it without a look-up:
    // valid for that table and this id only.
    private Dictionary<int, HeroDamage>? _damageTable;
    private HeroDamage? _damageLine;
    private int _damageLineId;

    /// <summary>The hero's line in this damage table, if it was kept before; null otherwise.</summary>
    internal HeroDamage? DamageLineIn(Dictionary<int, HeroDamage> table) =>
        ReferenceEquals(_damageTable, table) && _damageLineId == id ? _damageLine : null;

    internal void KeepDamageLine(Dictionary<int, HeroDamage> table, HeroDamage line)
    {
        _damageTable = table;
        _damageLine = line;
        _damageLineId = id;
    }
}
