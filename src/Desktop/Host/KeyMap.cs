/*
 * Pairs engine keys with Raylib keys by matching their enum names, once when the type initializes,
 * so there is no table to keep by hand.
 */
using BrindleHollow.Engine.Input;
using Raylib_cs;

namespace BrindleHollow.Desktop.Host;

/// <summary>The window library's key for each key the game reads.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Window, Key Game)> Pairs = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        var pairs = new List<(KeyboardKey, Key)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            var name = key.ToString();
            // Raylib spells digits as words: "Digit7" ends in '7', and '7' - '0' = 7 picks
            // "Seven".
            if (name.StartsWith("Digit", StringComparison.Ordinal))
                name = digits[name[^1] - '0'];
            // Parse is case-sensitive and throws on a name Raylib lacks, so a new engine key must
            // share Raylib's spelling or be translated above.
            pairs.Add((Enum.Parse<KeyboardKey>(name), key));
        }
        return [.. pairs];
    }
}
