namespace Game;

/// <summary>A record's key in the static database.</summary>
public interface ISqlQueryID
{
    int id();
}
