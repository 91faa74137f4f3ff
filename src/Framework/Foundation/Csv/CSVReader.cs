using System.Text;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Foundation.Csv;

/// <summary>
/// Key-value text tables: lines of comma-separated fields, comment lines marked by a tag, and a grid view. A quote
/// inside a field is written doubled and a comma as quote, comma, quote; a comma after a quote never separates.
/// </summary>
public static class CSVReader
{
    public static readonly string COMMENT_KEY = "[@comment]";

    private const string DefaultKeysPath = "Assets/Resources/Texts/Localisation/KeysData.csv";

    /// <summary>The lines of the text without comment lines; empty lines stay.</summary>
    public static List<string> SplitCsvGridByRows(string csvText) =>
        [.. csvText.Split('\n').Where(line => !line.Contains(COMMENT_KEY, StringComparison.Ordinal))];

    /// <summary>The decoded fields of one line. A separating comma at the very end gives an empty last field.</summary>
    public static List<string> SplitCsvLine(string line)
    {
        var fields = new List<string>();
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var separates = line[i] == ',' && (i == 0 || line[i - 1] != '"');
            if (separates)
            {
                fields.Add(Decode(line, start, i));
                start = i + 1;
                if (i == line.Length - 1)
                    fields.Add("");
            }
            else if (i == line.Length - 1)
            {
                fields.Add(Decode(line, start, line.Length));
            }
        }
        return fields;
    }

    // One left-to-right pass over both escapes, so that neither can eat into the other.
    private static string Decode(string line, int start, int end)
    {
        var builder = new StringBuilder(end - start);
        for (var i = start; i < end; i++)
        {
            if (i + 2 < end && line[i] == '"' && line[i + 1] == ',' && line[i + 2] == '"')
            {
                builder.Append(',');
                i += 2;
            }
            else if (i + 1 < end && line[i] == '"' && line[i + 1] == '"')
            {
                builder.Append('"');
                i++;
            }
            else
            {
                builder.Append(line[i]);
            }
        }
        return builder.ToString();
    }

    /// <summary>The table as [column, row], one column and one row more than the text fills.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        var rows = SplitCsvGridByRows(csvText);
        var split = rows.Select(SplitCsvLine).ToList();
        var width = split.Count == 0 ? 0 : split.Max(fields => fields.Count);
        var grid = new string?[width + 1, rows.Count + 1];
        for (var r = 0; r < split.Count; r++)
        {
            for (var c = 0; c < split[r].Count; c++)
                grid[c, r] = split[r][c];
        }
        return grid;
    }

    /// <summary>Escapes a text for one field: quotes doubled first, then each comma as quote, comma, quote.</summary>
    public static string GetJsonStringWithCsvFormat(string json) => json.Replace("\"", "\"\"", StringComparison.Ordinal).Replace(",", "\",\"", StringComparison.Ordinal);

    /// <summary>Writes one line "key,value" per entry; values are written as passed.</summary>
    public static void SaveCSV(IDictionary<string, string> keysData, string path = DefaultKeysPath)
    {
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        foreach (var (key, value) in keysData)
            writer.WriteLine(key + "," + value);
    }

    public static void SaveLineToCSV(string key, string value, string fileName)
    {
        using var writer = new StreamWriter("Assets/Resources/Texts/" + fileName + ".csv", append: true, new UTF8Encoding(false));
        writer.WriteLine(key + "," + value);
    }

    /// <summary>Writes each row whose first cell is filled as one debug line.</summary>
    public static void DebugOutputGrid(string?[,] grid)
    {
        var columns = grid.GetLength(0);
        for (var r = 0; r < grid.GetLength(1); r++)
        {
            if (string.IsNullOrEmpty(grid[0, r]))
                continue;
            var line = new StringBuilder();
            for (var c = 0; c < columns - 1; c++)
                line.Append(grid[c, r]).Append(", ");
            CustomDebug.Log(line.ToString());
        }
    }
}
