using System.Globalization;
using Engine.Hosting;
using SQLite;

namespace Game;

/// <summary>
/// The static game database: the packaged copy is copied into the data directory at every start
/// and opened there. The game only reads it.
/// </summary>
public sealed class SqliteService : IDisposable
{
    private readonly SQLiteConnection _connection;

    // The fight asks for a boss row at every kill and an item row at every drop, and the tables
    // never change while the game runs: rows asked for by id, and the row counts, are read once
    // and handed out as copies. Whoever takes the connection or a table query may change the
    // tables, so that forgets what was read.
    private Dictionary<int, Boss>? _bosses;
    private Dictionary<int, Equipment>? _equipment;
    private readonly Dictionary<Type, int> _counts = new();

    /// <summary>Where the packaged database lies: the platform's assets folder (assets/ beside the executable).</summary>
    public static string PackagedDirectory => GamePlatform.Current.AssetsPath;

    public SqliteService(string dbName)
    {
        string target = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", DataDirectory.Path, dbName);
        Log.Info("Database not in Persistent path");
        CopyPackaged(Path.Combine(PackagedDirectory, dbName), target);
        Log.Info("Database written");
        _connection = new SQLiteConnection(target, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create);
        try
        {
            // SQLite opens lazily; reading the schema now turns a file that is not a database, or one
            // without the game's tables, into an error at start-up rather than at the first boss.
            _connection.ExecuteScalar<int>("PRAGMA schema_version");
            DatabaseSchema.Check(_connection);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public SQLiteConnection con
    {
        get
        {
            Forget();
            return _connection;
        }
    }

    /// <summary>Closes the database (a restart opens a fresh copy).</summary>
    public void Dispose() => _connection.Dispose();

    /// <summary>Makes sure the four tables exist; existing tables keep their rows.</summary>
    public void CreateDB()
    {
        _connection.CreateTable<SpecialProp>();
        _connection.CreateTable<Formula>();
        _connection.CreateTable<Equipment>();
        _connection.CreateTable<Boss>();
    }

    public TableQuery<T> Table<T>() where T : new()
    {
        Forget();
        return _connection.Table<T>();
    }

    public int getCount<T>() where T : new()
    {
        if (!_counts.TryGetValue(typeof(T), out int count)) _counts[typeof(T)] = count = _connection.Table<T>().Count();
        return count;
    }

    /// <summary>All rows of a table, in table order (ascending id).</summary>
    public List<T> FindAll<T>() where T : new() => _connection.Table<T>().ToList();

    /// <summary>The boss row with this id, a copy of its own; an error when there is none.</summary>
    public Boss GetBoss(int id) => FindBoss(id) ?? throw new InvalidOperationException("no boss " + id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The boss row with this id, a copy of its own, or null.</summary>
    public Boss? FindBoss(int id)
    {
        _bosses ??= _connection.Table<Boss>().ToList().ToDictionary(b => b.id);
        return _bosses.TryGetValue(id, out var row) ? row.Clone() : null;
    }

    /// <summary>Equipment rows whose level lies in [minLevel, maxLevel].</summary>
    public List<Equipment> QueryEquipmentByLevel(int minLevel, int maxLevel) =>
        _connection.Query<Equipment>("select * from equipment where level >= ? and level <= ?", minLevel, maxLevel);

    /// <summary>The equipment row with this id, a fresh item of its own; an error when there is none.</summary>
    public Equipment GetEquipment(int id) => FindEquipment(id) ?? throw new InvalidOperationException("no equipment " + id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The equipment row with this id, a fresh item of its own, or null.</summary>
    public Equipment? FindEquipment(int id)
    {
        _equipment ??= _connection.Table<Equipment>().ToList().ToDictionary(e => e.id);
        return _equipment.TryGetValue(id, out var row) ? (Equipment)row.Clone() : null;
    }

    /// <summary>One formula row per recipe result.</summary>
    public List<Formula> QueryFormulaGroups() => _connection.Query<Formula>("select * from formula group by itemID");

    /// <summary>All material rows of one recipe, in table order.</summary>
    public List<Formula> QueryFormulas(int itemID) => _connection.Query<Formula>("select * from formula where itemID = ?", itemID);

    private void Forget()
    {
        _bosses = null;
        _equipment = null;
        _counts.Clear();
    }

    // The copy goes through a temporary file and a rename, so a crash in the middle never
    // leaves half a database behind.
    private static void CopyPackaged(string source, string target)
    {
        var info = new FileInfo(source);
        if (!info.Exists) throw new FileNotFoundException("packaged database missing: " + source, source);
        byte[] bytes = File.ReadAllBytes(source);
        if (bytes.Length == 0) throw new InvalidDataException("packaged database is empty: " + source);
        AtomicFile.Write(target, bytes);
    }
}
