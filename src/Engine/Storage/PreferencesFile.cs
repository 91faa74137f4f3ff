using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Engine.Storage;

/// <summary>
/// The preferences file <c>{"ints": {…}, "floats": {…}, "texts": {…}}</c> and its backup, the last good one.
/// A save writes a temporary file, syncs it, keeps the current file as the backup and renames the temporary file
/// into place, so that a save stopped at any point leaves either the whole old or the whole new state readable.
/// </summary>
public sealed class PreferencesFile
{
    public const string FileName = "preferences.json";

    private readonly SafeFile file;

    public PreferencesFile(string folder, IFileOperations? files = null) =>
        file = new SafeFile(System.IO.Path.Combine(folder, FileName), "Preferences file", files);

    public string Path => file.Path;

    public string BackupPath => file.BackupPath;

    public string TempPath => file.TempPath;

    /// <summary>Found by the last <see cref="Load"/>: the paths of the file that stand in the way of reading or saving it.</summary>
    public IReadOnlyList<string> Unusable => file.Unusable;

    /// <summary>
    /// Reads the file, or the backup when the file is missing or unreadable. An unreadable file is renamed aside,
    /// never overwritten, and logged; with neither file readable the store starts empty.
    /// </summary>
    public PreferencesSnapshot Load() => file.TryLoad(Parse, out var snapshot) ? snapshot : PreferencesSnapshot.Empty;

    /// <summary>Writes <paramref name="snapshot"/> in place of the file; an I/O failure goes to the caller.</summary>
    public void Save(PreferencesSnapshot snapshot) => file.Save(Format(snapshot), snapshot.WipeBackup);

    public static string Format(PreferencesSnapshot snapshot)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented })
        {
            writer.WriteStartObject();
            WriteSection(writer, "ints", snapshot.Ints, writer.WriteValue);
            WriteSection(writer, "floats", snapshot.Floats, writer.WriteValue);
            WriteSection(writer, "texts", snapshot.Texts, writer.WriteValue);
            writer.WriteEndObject();
        }
        return text.ToString() + "\n";
    }

    // Keys in ordinal order, so that the same store always writes the same text.
    private static void WriteSection<T>(JsonTextWriter writer, string name, IEnumerable<KeyValuePair<string, T>> section, Action<T> write)
    {
        writer.WritePropertyName(name);
        writer.WriteStartObject();
        foreach (var (key, value) in section.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            write(value);
        }
        writer.WriteEndObject();
    }

    /// <summary>Reads the file form; anything else (a torn write, a value of the wrong kind) is a format error.</summary>
    public static PreferencesSnapshot Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        if (JToken.ReadFrom(reader) is not JObject root)
            throw new FormatException("the file does not hold an object");
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new FormatException("text follows the object");
        }

        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, token) in Section(root, "ints"))
        {
            if (token.Type != JTokenType.Integer || token.Value<long>() is < int.MinValue or > int.MaxValue)
                throw new FormatException($"ints.{key} is not a 32-bit integer");
            ints[key] = token.Value<int>();
        }
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (key, token) in Section(root, "floats"))
        {
            floats[key] = token.Type switch
            {
                JTokenType.Integer or JTokenType.Float => (float)token.Value<double>(),
                JTokenType.String when float.TryParse(token.Value<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special) => special,
                _ => throw new FormatException($"floats.{key} is not a number"),
            };
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, token) in Section(root, "texts"))
        {
            if (token.Type != JTokenType.String)
                throw new FormatException($"texts.{key} is not a text");
            texts[key] = token.Value<string>()!;
        }
        return new PreferencesSnapshot(ints, floats, texts);
    }

    private static IEnumerable<(string Key, JToken Value)> Section(JObject root, string name)
    {
        var section = root[name];
        if (section == null)
            yield break;
        if (section is not JObject members)
            throw new FormatException($"'{name}' is not an object");
        foreach (var member in members.Properties())
            yield return (member.Name, member.Value);
    }
}
