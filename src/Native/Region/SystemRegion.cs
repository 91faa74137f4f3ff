using System.Globalization;

namespace BrindleHollow.Native.Region;

/// <summary>The region the system is set to, from its regional format (such as "de_AT" or "fr-BE").</summary>
public static class SystemRegion
{
    /// <summary>The two-letter code of the system's region; none when the system names no region.</summary>
    public static string? Current() => Of(CultureInfo.CurrentCulture);

    /// <summary>The two-letter region code of <paramref name="culture"/>; none for a neutral or invariant culture.</summary>
    public static string? Of(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || string.IsNullOrEmpty(culture.Name))
            return null;
        try
        {
            var code = new RegionInfo(culture.Name).TwoLetterISORegionName;
            return code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]) ? code.ToUpperInvariant() : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
