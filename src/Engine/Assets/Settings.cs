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

    /// <summary>
    /// The settings of data that the game cannot play without: as <see cref="Instance"/>, but when nothing is
    /// registered and no file is shipped it throws <see cref="SettingsException"/> naming the missing file rather
    /// than making declared defaults, whose zeros would play on unnoticed.
    /// </summary>
    public static T Shipped
    {
        get
        {
            if (instance == null && Registered == null && !SettingsLoader.HasShipped(typeof(T)))
                throw new SettingsException(SettingsLoader.ShippedPath(typeof(T)), "", "the file is missing");
            return Instance;
        }
    }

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
