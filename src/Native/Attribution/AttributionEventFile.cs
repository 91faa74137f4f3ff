using System.Globalization;
using BrindleHollow.Engine.Runtime;
using Newtonsoft.Json;

namespace BrindleHollow.Native.Attribution;

/// <summary>
/// The events handed to the attribution service, "attribution.jsonl" in the player's folder: one JSON object a
/// line, appended from any thread. When the file would grow past its limit it is moved to "attribution.jsonl.1" and
/// a new one begins, so the two never hold more than twice the limit.
/// </summary>
public sealed class AttributionEventFile
{
    public const string FileName = "attribution.jsonl";
    public const long DefaultLimit = 1024 * 1024;

    private readonly Lock gate = new();
    private readonly long limit;
    private bool failing;

    public AttributionEventFile(string folder, long limit = DefaultLimit)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.limit = limit;
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>The file that the last full one was moved to.</summary>
    public string PreviousPath => FilePath + ".1";

    /// <summary>
    /// Appends one event: its time, name, parameters in the order given and the customer user id when one is set.
    /// A disk that cannot be written loses the event and says so in the log once, until a write succeeds again.
    /// </summary>
    public void Append(DateTime utcTime, string name, IReadOnlyList<KeyValuePair<string, string?>> parameters, string? customerUserId)
    {
        var line = Line(utcTime, name, parameters, customerUserId);
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                var length = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
                if (length > 0 && length + System.Text.Encoding.UTF8.GetByteCount(line) + 1 > limit)
                    File.Move(FilePath, PreviousPath, overwrite: true);
                File.AppendAllText(FilePath, line + "\n");
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (failing)
                    return;
                failing = true;
                Log.Warning($"An attribution event could not be written to {FileName}: {e.Message}");
            }
        }
    }

    private static string Line(DateTime utcTime, string name, IReadOnlyList<KeyValuePair<string, string?>> parameters, string? customerUserId)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(utcTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WritePropertyName("name");
            json.WriteValue(name);
            json.WritePropertyName("parameters");
            json.WriteStartObject();
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                json.WriteValue(value);
            }
            json.WriteEndObject();
            if (!string.IsNullOrEmpty(customerUserId))
            {
                json.WritePropertyName("customer_user_id");
                json.WriteValue(customerUserId);
            }
            json.WriteEndObject();
        }
        return text.ToString();
    }
}
