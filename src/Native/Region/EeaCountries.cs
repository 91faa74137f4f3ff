namespace BrindleHollow.Native.Region;

/// <summary>The countries of the European Economic Area by their two-letter codes: the European Union's, Iceland, Liechtenstein and Norway.</summary>
public static class EeaCountries
{
    private static readonly HashSet<string> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE",
        "IS", "LI", "NO",
    };

    public static bool Contains(string regionCode) => Codes.Contains(regionCode);
}
