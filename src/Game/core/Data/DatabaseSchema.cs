using SQLite;

namespace Game;

/// <summary>
/// The tables and columns the game reads from data.db. A file that is valid SQLite but lacks one of
/// them would open fine and then fail at every boss and every frame; it is refused at the open instead.
/// </summary>
public static class DatabaseSchema
{
    /// <summary>The record classes read from the database (SpecialProp is created but read by nothing).</summary>
    private static readonly Type[] ReadTables = [typeof(Boss), typeof(Equipment), typeof(Formula)];

    /// <summary>Throws <see cref="InvalidDataException"/> naming the first missing table or column.</summary>
    public static void Check(SQLiteConnection connection)
    {
        foreach (var type in ReadTables)
        {
            var mapping = connection.GetMapping(type);
            var present = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var column in connection.GetTableInfo(mapping.TableName)) present.Add(column.Name);
            if (present.Count == 0) throw new InvalidDataException($"数据库缺少表 {mapping.TableName}");
            foreach (var column in mapping.Columns)
                if (!present.Contains(column.Name))
                    throw new InvalidDataException($"数据库的表 {mapping.TableName} 缺少列 {column.Name}");
        }
    }
}
