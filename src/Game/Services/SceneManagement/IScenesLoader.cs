using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Services.SceneManagement;

/// <summary>
/// Shows and hides additive scenes by reference, optionally behind the full-screen cross-fade. Both calls return at
/// once; the callbacks, each of which may be none, come later on the main thread.
/// </summary>
public interface IScenesLoader
{
    /// <summary>Loads the scene additively, calls back with it, then uncovers the screen when <paramref name="shouldFadeOut"/>.</summary>
    void Show(SceneReference sceneReference, Action<Scene>? sceneLoadedCallback, bool shouldFadeOut);

    /// <summary>Covers the screen first when <paramref name="shouldFadeIn"/>, then unloads the scene and calls back whatever the unload's end.</summary>
    void Hide(SceneReference sceneReference, Action? sceneUnloadedCallback, bool shouldFadeIn);
}
