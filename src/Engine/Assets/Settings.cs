namespace BrindleHollow.Engine.Assets;

/// <summary>
/// The one settings object of type <typeparamref name="T"/> for the run: one that code registered in
/// <see cref="Resources"/> under the type's simple name, else read by <see cref="SettingsLoader"/> from the files
/// named after the type on first use.
/// </summary>
public static class Settings<T> where T : class, new()
{
    private static T? instance;

    /// <summary>The settings, read on first use; declared defaults (with a warning) when nothing is shipped.</summary>
    public static T Instance => instance ??= Registered ?? SettingsLoader.Load<T>();

    /// <summary>Whether the settings are read or can be read from a shipped file; never makes a default.</summary>
    public static bool Exists
    {
        get
        {
            instance ??= Registered;
            if (instance == null && SettingsLoader.HasShipped(typeof(T)))
                instance = SettingsLoader.Load<T>();
            return instance != null;
        }
    }

    private static T? Registered => Resources.FindRegistered(typeof(T).Name) as T;
}
