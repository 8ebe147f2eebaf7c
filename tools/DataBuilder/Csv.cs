/*
 * Reads a CSV file into its header and its rows, all as trimmed strings. Read goes line by line
 * and lets SplitLine cut each one, so a quoted field can't run over a line end. Each row returned
 * has as many fields as the header, which lets callers index both alike.
 */
using System.Text;

namespace DataBuilder;

/// <summary>Reads the CSV sources: a header line of column names, then one row per line; fields may be quoted.</summary>
public static class Csv
{
    public static (string[] Header, List<string[]> Rows) Read(string path)
    {
        var lines = File.ReadAllLines(path, Encoding.UTF8);
        if (lines.Length == 0 || lines[0].Trim().Length == 0) throw new InvalidDataException(path + ": no header line");
        var header = SplitLine(lines[0], path, 1);
        var rows = new List<string[]>();
        for (int i = 1; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0) continue;
            // The index counts from 0 and the message from 1, blank lines included.
            var fields = SplitLine(lines[i], path, i + 1);
            if (fields.Length != header.Length)
                throw new InvalidDataException($"{path}:{i + 1}: {fields.Length} fields, header has {header.Length}");
            rows.Add(fields);
        }
        return (header, rows);
    }

    private static string[] SplitLine(string line, string path, int lineNumber)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                // Inside quotes a doubled quote stands for one, and the extra i++ steps over its
                // second half; a comma there is plain text. So "a,b",c gives the fields a,b and c.
                if (c == '"' && i + 1 < line.Length && line[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else field.Append(c);
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { fields.Add(field.ToString().Trim()); field.Clear(); }
            else field.Append(c);
        }
        if (quoted) throw new InvalidDataException($"{path}:{lineNumber}: unterminated quote");
        // No comma follows the last field, so it is added here; a line ending in a comma thus gets
        // an empty last field.
        fields.Add(field.ToString().Trim());
        return fields.ToArray();
    }
}
