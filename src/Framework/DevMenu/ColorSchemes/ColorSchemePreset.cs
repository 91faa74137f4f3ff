using BrindleHollow.Engine.Graphics;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>
/// One colour for every parameter of every target of a scheme, keyed by colour id. Stored with the asset as two
/// parallel lists, and in the menu's value file as its id and its colours.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ColorSchemePreset
{
    public string? displayName;

    [JsonProperty(Order = 0)]
    public string id = Guid.NewGuid().ToString();

    [JsonProperty(Order = 1)]
    public Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    /// <summary>The asset's stored form of <see cref="colors"/>: keys and colours as two parallel lists.</summary>
    public List<string> colorKeys = [];
    public List<Color> colorVals = [];

    /// <summary>The colour under <paramref name="colorId"/>; a missing id throws <see cref="KeyNotFoundException"/>.</summary>
    public Color GetColor(string colorId) => colors[colorId];

    public void SetColor(string colorId, Color color) => colors[colorId] = color;

    /// <summary>Copies the map into the two lists that the asset stores.</summary>
    public void OnBeforeSerialize()
    {
        colorKeys.Clear();
        colorVals.Clear();
        foreach (var (key, color) in colors)
        {
            colorKeys.Add(key);
            colorVals.Add(color);
        }
    }

    /// <summary>Rebuilds the map from the two stored lists, pairing them as far as the shorter one reaches.</summary>
    public void OnAfterDeserialize()
    {
        colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        for (var i = 0; i < Math.Min(colorKeys.Count, colorVals.Count); i++)
            colors[colorKeys[i]] = colorVals[i];
    }
}
