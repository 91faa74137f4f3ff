using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Versions and enumeration values.</summary>
public static class BaseExtension
{
    /// <summary>A version from two to four dot-separated numbers; malformed text fails.</summary>
    public static Version ToVersion(this string v) => Version.Parse(v);

    /// <summary>Every value of <typeparamref name="T"/>, in ascending order of their numbers.</summary>
    public static T[] GetEnumValues<T>() where T : struct, Enum => Enum.GetValues<T>();
}

/// <summary>Absence tests that treat destroyed scene objects and components as absent.</summary>
public static class ObjectExtension
{
    public static bool IsNull(this object? obj) => obj switch
    {
        null => true,
        SceneObject sceneObject => !sceneObject.IsAlive,
        Component component => !component.IsAlive,
        _ => false,
    };
}

/// <summary>The local wall-clock time in seconds since the start of year 1, and since this class was first used.</summary>
public static class SystemTime
{
    private static readonly double _timeAtLaunch = time;

    public static double time => (GameLoop.Current?.Clock ?? WallClock.System).Now.Ticks * 1e-7;

    public static double timeSinceLaunch => time - _timeAtLaunch;
}
