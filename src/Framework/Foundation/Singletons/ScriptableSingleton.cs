using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Framework.Foundation.Singletons;

/// <summary>
/// Base of settings classes that exist once: read on first use from the settings file named like the class
/// (<c>settings/&lt;TypeName&gt;.json</c>), or made with their declared defaults, with a warning, when none is shipped.
/// </summary>
public abstract class ScriptableSingleton<T> where T : ScriptableSingleton<T>, new()
{
    /// <summary>The name of the settings file, the simple name of the class.</summary>
    public static string FileName => typeof(T).Name;

    /// <summary>The settings, read or defaulted on first use and kept for the run.</summary>
    public static T Instance => Settings<T>.Instance;

    /// <summary>True when the settings are read or can be read now; never makes a default.</summary>
    public static bool DoesInstanceExist => Settings<T>.Exists;
}
