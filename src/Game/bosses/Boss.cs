using SQLite;

namespace Game;

/// <summary>A boss: a row of the static boss table plus the state of one fight.</summary>
[Table("Boss")]
public class Boss : ISqlQueryID
{
    [PrimaryKey]
    public int id { get; set; }
    public int level { get; set; }
    public BigNum hp;
    public BigNum maxHP;
    public BigNum exp;
    public string name { get; set; } = "";
    public BossStatus status;
    public string imgName { get; set; } = "";

    /// <summary>The tower floor this boss stands on (无尽之塔); 0 for a boss of the given progression.</summary>
    public int floor;

    public bool InTower => floor > 0;

    public bool isDead => hp.Sign <= 0;

    /// <summary>An independent copy (a boss holds only numbers and texts).</summary>
    public Boss Clone() => (Boss)MemberwiseClone();

    int ISqlQueryID.id() => id;
}
