using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>Turns the GUIDs that settings assets hold into project paths, through the shipped map of the streaming folder.</summary>
public static class GUIDMapper
{
    /// <summary>Reads the map ahead of the first scene, so that no link waits for it.</summary>
    [BeforeFirstScene]
    public static void RuntimeInitialize() => _ = GuidMap.Shared;

    /// <summary>The path of <paramref name="guid"/>; the empty text, logged, when the map does not hold it.</summary>
    public static string GUIDToAssetPath(string? guid) => GuidMap.Shared.PathOf(guid);
}
