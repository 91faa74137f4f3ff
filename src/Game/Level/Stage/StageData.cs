using Newtonsoft.Json;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>
/// A stage as its data file gives it: the background picture and the stage's size in its pixels, the findable
/// items, the scenery drawn over them, where each event item sits, and optional fixed lists of sub-stage items.
/// Positions are picture centres, from the stage's upper-left corner.
/// </summary>
public sealed class StageData
{
    public string? background;
    public float[]? size;
    public List<Placement> items = [];
    public List<Placement> foreground = [];
    public Dictionary<string, Placement> eventItems = [];

    /// <summary>Names of items that sub-stage i always asks for, before random ones top it up.</summary>
    public List<List<string>> subStages = [];

    /// <summary>A picture placed on the stage.</summary>
    public sealed class Placement
    {
        public string? name;
        public string? picture;
        public float x;
        public float y;
        public float scale = 1;

        /// <summary>Degrees, clockwise as seen.</summary>
        public float rotation;
    }

    public static StageData Parse(string json, string file)
    {
        StageData? data;
        try
        {
            data = JsonConvert.DeserializeObject<StageData>(json, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
        }
        catch (JsonException e)
        {
            throw new StageDataException(file, e.Message);
        }
        return data ?? throw new StageDataException(file, "the file is empty");
    }
}
