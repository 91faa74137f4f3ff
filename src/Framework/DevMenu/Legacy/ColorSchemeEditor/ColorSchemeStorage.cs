using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>The colour schemes that the legacy menu offers, read once from the resource named like the type.</summary>
public sealed class ColorSchemeStorage
{
    private static ColorSchemeStorage? cachedInstance;

    public List<ColorScheme> schemes = [];

    public static string FileName => nameof(ColorSchemeStorage);

    /// <summary>The storage: the resource when there is one, else an empty one, with a warning.</summary>
    public static ColorSchemeStorage Instance
    {
        get
        {
            if (cachedInstance != null)
                return cachedInstance;
            if (Load() is { } loaded)
                return cachedInstance = loaded;
            CustomDebug.LogWarning("No instance of " + nameof(ColorSchemeStorage) + " found, using default values");
            return cachedInstance = new ColorSchemeStorage();
        }
    }

    /// <summary>Whether a storage is loaded or can be; never makes an empty one.</summary>
    public static bool DoesInstanceExist
    {
        get
        {
            cachedInstance ??= Load();
            return cachedInstance != null;
        }
    }

    public List<ColorScheme> Schemes => schemes;

    /// <summary>The largest scheme id, -1 without schemes.</summary>
    public int GetMaxSchemeId()
    {
        if (schemes.Count == 0)
            return -1;
        var max = int.MinValue;
        foreach (var scheme in schemes)
            max = Math.Max(max, scheme.SchemeId);
        return max;
    }

    // Something else under the name counts as no storage.
    private static ColorSchemeStorage? Load() => Resources.FindRegistered(FileName) as ColorSchemeStorage;
}
