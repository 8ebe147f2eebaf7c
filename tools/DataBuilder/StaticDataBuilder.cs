/*
 * Builds the static database from four CSV files. Build first reads and checks all of them through
 * ReadTable, which maps header names to properties by reflection and converts cells with Parse, so
 * bad data stops the run before any database file is touched. The tables are then filled in a
 * temporary file that replaces the target only once it is complete. FindRepositoryRoot gives
 * callers a base for default paths.
 */
using System.Globalization;
using System.Reflection;
using Game;
using SQLite;

namespace DataBuilder;

/// <summary>
/// Builds data.db from Boss.csv, Equipment.csv, Formula.csv and SpecialProp.csv. The tables are
/// made from the game's own record classes, so their columns are exactly what the game reads;
/// rows go in ascending id, so the same sources always give the same rows.
/// </summary>
public static class StaticDataBuilder
{
    public static IReadOnlyList<(string Table, int Rows)> Build(string csvDirectory, string databasePath)
    {
        var specialProps = ReadTable<SpecialProp>(csvDirectory, r => r.id);
        var formulas = ReadTable<Formula>(csvDirectory, r => r.id);
        var equipment = ReadTable<Equipment>(csvDirectory, r => r.id);
        var bosses = ReadTable<Boss>(csvDirectory, r => r.id);
        // ReadTable has sorted the list, so the boss at index i must have id i + 1; ids 1, 2, 4
        // fail at place 3.
        for (int i = 0; i < bosses.Count; i++)
            if (bosses[i].id != i + 1)
                throw new InvalidDataException($"Boss.csv: ids must run 1..N without gaps; found {bosses[i].id} at place {i + 1}");

        string fullPath = Path.GetFullPath(databasePath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        // Kept beside the target, so the final move is a rename within one folder and a failed
        // build leaves the old database in place.
        string temp = fullPath + ".building";
        // A build that broke off may have left this file, and its tables and rows would mix with
        // the new ones.
        if (File.Exists(temp)) File.Delete(temp);
        // The block closes the connection before the file is moved; an open database can't be
        // renamed on Windows.
        using (var db = new SQLiteConnection(temp, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create))
        {
            // The same order as the game's own CreateDB.
            db.CreateTable<SpecialProp>();
            db.CreateTable<Formula>();
            db.CreateTable<Equipment>();
            db.CreateTable<Boss>();
            db.RunInTransaction(() =>
            {
                // The surrounding transaction already covers the four inserts, so they are
                // committed together or not at all.
                db.InsertAll(specialProps, runInTransaction: false);
                db.InsertAll(formulas, runInTransaction: false);
                db.InsertAll(equipment, runInTransaction: false);
                db.InsertAll(bosses, runInTransaction: false);
            });
            // SQLite refuses VACUUM inside a transaction, so it has to come after the commit.
            db.Execute("VACUUM");
        }
        File.Move(temp, fullPath, overwrite: true);
        return new[]
        {
            (nameof(SpecialProp), specialProps.Count), (nameof(Formula), formulas.Count),
            (nameof(Equipment), equipment.Count), (nameof(Boss), bosses.Count),
        };
    }

    /// <summary>The rows of one CSV file as records, sorted by id; ids must be unique.</summary>
    public static List<T> ReadTable<T>(string csvDirectory, Func<T, int> id) where T : new()
    {
        // The type's name picks the file: Boss is read from Boss.csv.
        string path = Path.Combine(csvDirectory, typeof(T).Name + ".csv");
        var (header, rows) = Csv.Read(path);
        // Holds the property for each CSV column in header order, so columns may stand in any
        // order. A property without a column keeps the value its constructor gave it.
        var columns = new PropertyInfo[header.Length];
        for (int c = 0; c < header.Length; c++)
        {
            var property = typeof(T).GetProperty(header[c], BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            if (property is null || !property.CanWrite || property.GetCustomAttribute<IgnoreAttribute>() is not null)
                throw new InvalidDataException($"{path}: column \"{header[c]}\" is not a column of {typeof(T).Name}");
            columns[c] = property;
        }
        var records = new List<T>(rows.Count);
        for (int r = 0; r < rows.Count; r++)
        {
            var record = new T();
            for (int c = 0; c < columns.Length; c++)
            {
                try
                {
                    columns[c].SetValue(record, Parse(columns[c].PropertyType, rows[r][c]));
                }
                catch (FormatException e)
                {
                    // Adds the file and column to the bare parse message, in an exception type
                    // that the program reports.
                    throw new InvalidDataException($"{path}:{r + 2}: column {header[c]}: {e.Message}");
                }
            }
            records.Add(record);
        }
        // Sorting also puts equal ids side by side, so comparing neighbours finds each duplicate:
        // 3, 1, 3 becomes 1, 3, 3.
        records.Sort((a, b) => id(a).CompareTo(id(b)));
        for (int i = 1; i < records.Count; i++)
            if (id(records[i]) == id(records[i - 1])) throw new InvalidDataException($"{path}: id {id(records[i])} twice");
        return records;
    }

    private static object Parse(Type type, string text)
    {
        // An empty cell stays an empty string here, while in a number or enum column it raises a
        // FormatException.
        if (type == typeof(string)) return text;
        if (type == typeof(int)) return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (type == typeof(long)) return long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (type.IsEnum)
        {
            // An enum cell may hold a number or a member's name; the number is tried first, and
            // names must match in case.
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)) return Enum.ToObject(type, number);
            if (Enum.TryParse(type, text, ignoreCase: false, out var member)) return member!;
            throw new FormatException($"\"{text}\" is not a {type.Name}");
        }
        // Other property types, such as double or bool, need a branch above before a CSV can fill
        // them.
        throw new FormatException("unsupported column type " + type.Name);
    }

    public static string FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        // Throws instead of returning null, so callers can use the result without a check.
        throw new DirectoryNotFoundException("Game.slnx not found above " + start);
    }
}
