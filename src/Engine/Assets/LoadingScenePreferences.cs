using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Assets;

/// <summary>How <see cref="AssetsLoader.LoadSceneAsync"/> loads a scene.</summary>
public sealed class LoadingScenePreferences
{
    public SceneLoadMode LoadMode { get; set; } = SceneLoadMode.Additive;

    public bool ActivateOnLoad { get; set; } = true;

    /// <summary>Kept for callers that rank their loads; scene loads here run in the order they are asked for.</summary>
    public int LoadingPriority { get; set; } = 100;
}
