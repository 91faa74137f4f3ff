using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Cameras;

/// <summary>The asset of camera presets, read from the resources on first use, or an empty one when there is none.</summary>
public sealed class StaticCameraPresetsStorage
{
    public const string AssetName = "StaticCameraPresetsStorage";

    public List<CameraPreset> cameraPresets = [];

    public List<CameraPreset> CameraPresets => cameraPresets;

    /// <summary>
    /// The cached storage; else the one in the resources, else a new empty one. An asset of another type under the
    /// name throws <see cref="AssetTypeException"/>.
    /// </summary>
    public static StaticCameraPresetsStorage Instance
    {
        get
        {
            // Kept for the run of each loop, so that another loop reads its own asset.
            var holder = GameLoop.Current?.Local<Holder>() ?? new Holder();
            if (holder.storage != null)
                return holder.storage;
            holder.storage = Resources.TryLoad<StaticCameraPresetsStorage>(AssetName, out var asset) switch
            {
                AssetLookup.Found => asset!,
                AssetLookup.WrongType => throw new AssetTypeException(AssetName, typeof(StaticCameraPresetsStorage), Resources.FindRegistered(AssetName)?.GetType() ?? typeof(object)),
                _ => new StaticCameraPresetsStorage(),
            };
            return holder.storage;
        }
    }

    private sealed class Holder
    {
        public StaticCameraPresetsStorage? storage;
    }
}
