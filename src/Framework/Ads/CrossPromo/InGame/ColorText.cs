/*
 * Turns a colour text into a Color by bringing names and short forms to eight hex digits, red
 * first and alpha last.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Ads.CrossPromo.InGame;

/// <summary>Colour texts as web pages write them: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class ColorText
{
    /// <summary>
    /// Looked up without regard to case; the values are six digits, or eight where alpha matters.
    /// </summary>
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "000000",
        ["white"] = "FFFFFF",
        ["red"] = "FF0000",
        ["lime"] = "00FF00",
        ["green"] = "008000",
        ["blue"] = "0000FF",
        ["yellow"] = "FFFF00",
        ["cyan"] = "00FFFF",
        ["aqua"] = "00FFFF",
        ["magenta"] = "FF00FF",
        ["fuchsia"] = "FF00FF",
        ["gray"] = "808080",
        ["grey"] = "808080",
        ["silver"] = "C0C0C0",
        ["maroon"] = "800000",
        ["olive"] = "808000",
        ["purple"] = "800080",
        ["teal"] = "008080",
        ["navy"] = "000080",
        ["orange"] = "FFA500",
        ["brown"] = "A52A2A",
        ["darkblue"] = "00008B",
        ["lightblue"] = "ADD8E6",
        ["transparent"] = "00000000",
    };

    /// <summary>
    /// Gives false and Color.Clear for null, blank, unknown or malformed text. A name is accepted
    /// without "#"; hex digits need it.
    /// </summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Color.Clear;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var digits = text.Trim();
        if (digits.StartsWith('#'))
            digits = digits[1..];
        else if (!Names.TryGetValue(digits, out digits!))
            return false;
        // Doubles each digit: "#F80" becomes "FF8800", then gets "FF" for full opacity below and
        // ends as 255, 136, 0, 255.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(c => new string(c, 2)));
        if (digits.Length == 6)
            digits += "FF";
        // Five or seven digits stop here, as do characters that are not hex.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
