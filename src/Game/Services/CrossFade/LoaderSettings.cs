namespace BrindleHollow.Game.Services.CrossFade;

/// <summary>
/// Whether a cover brings the loading indicator with it, and, for a cover made at once, how long the indicator
/// waits and then takes to fade in.
/// </summary>
public sealed class LoaderSettings(bool isLoaderNeeded, float appearLoaderDelay, float appearLoaderDuration)
{
    private static readonly LoaderSettings DefaultSettings = new(false, 0, 0);
    private static readonly LoaderSettings ActiveLoaderSettings = new(true, 0, 0);
    private static readonly LoaderSettings FadeLoaderSettings = new(true, 0.1f, 0.1f);

    /// <summary>No loader.</summary>
    public static LoaderSettings Default => DefaultSettings;

    /// <summary>The loader with the cover, at once; what a cover given no settings uses.</summary>
    public static LoaderSettings Active => ActiveLoaderSettings;

    /// <summary>The loader fading in over a tenth of a second, a tenth of a second after a cover made at once.</summary>
    public static LoaderSettings Fade => FadeLoaderSettings;

    public bool IsLoaderNeeded { get; } = isLoaderNeeded;

    /// <summary>Seconds the loader waits after a cover made at once.</summary>
    public float AppearLoaderDelay { get; } = appearLoaderDelay;

    /// <summary>Seconds the loader takes to fade in after a cover made at once.</summary>
    public float AppearLoaderDuration { get; } = appearLoaderDuration;
}
