using DataBuilder;

// DataBuilder [csv folder] [database]: builds the static game database from its CSV sources.
// Without arguments it rebuilds assets/data.db from assets/data/ of the repository it runs in.
string root = args.Length >= 2 ? "" : StaticDataBuilder.FindRepositoryRoot(AppContext.BaseDirectory);
string csvDirectory = args.Length >= 1 ? args[0] : Path.Combine(root, "assets", "data");
string database = args.Length >= 2 ? args[1] : Path.Combine(root, "assets", "data.db");
try
{
    var counts = StaticDataBuilder.Build(csvDirectory, database);
    foreach (var (table, rows) in counts) Console.WriteLine($"{table}: {rows} rows");
    Console.WriteLine("written " + database);
    return 0;
}
catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
