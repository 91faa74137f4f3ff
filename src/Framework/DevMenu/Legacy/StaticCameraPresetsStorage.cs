using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>The camera presets of the game, read once from the resource named like the type.</summary>
public sealed class StaticCameraPresetsStorage
{
    private static StaticCameraPresetsStorage? cachedInstance;

    public List<CameraPreset> cameraPresets = [];

    /// <summary>
    /// The storage: the resource, or an empty one when there is none. Something else under the name is a mistake
    /// in the data and fails with an invalid cast.
    /// </summary>
    public static StaticCameraPresetsStorage Instance =>
        cachedInstance ??= Resources.FindRegistered(nameof(StaticCameraPresetsStorage)) is { } found
            ? (StaticCameraPresetsStorage)found
            : new StaticCameraPresetsStorage();

    public List<CameraPreset> CameraPresets => cameraPresets;
}
