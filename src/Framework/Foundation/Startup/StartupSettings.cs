using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>
/// The settings asset of <typeparamref name="T"/> for the run: read from <see cref="StartupAssets.Current"/> on first
/// use, or a default instance, with a warning, when there is none.
/// </summary>
public static class StartupSettings<T> where T : class, new()
{
    private static T? cachedInstance;

    /// <summary>The simple name of the type, which names its asset.</summary>
    public static string FileName => typeof(T).Name;

    public static T Instance
    {
        get
        {
            if (cachedInstance == null && !TryLoad())
            {
                CustomDebug.LogWarning("No instance of " + FileName + " found, using default values");
                cachedInstance = new T();
            }
            return cachedInstance!;
        }
    }

    /// <summary>Whether the asset is read or can be read now; never makes a default.</summary>
    public static bool DoesInstanceExist => cachedInstance != null || TryLoad();

    private static bool TryLoad()
    {
        cachedInstance = StartupAssets.Current.FindSettings(typeof(T)) as T;
        return cachedInstance != null;
    }
}
