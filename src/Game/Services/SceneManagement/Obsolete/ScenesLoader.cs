using System.Collections;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using EngineScene = BrindleHollow.Engine.Scenes.Scene;

namespace BrindleHollow.Game.Services.SceneManagement.Obsolete;

/// <summary>
/// Loads and unloads additive scenes by path, each in a resumable routine on a runner object that it makes
/// itself when it has none, or when the one it had was destroyed with its scene.
/// </summary>
public sealed class ScenesLoader : Singleton<ScenesLoader>
{
    private RoutineRunner? runner;

    public RoutineRunner Runner
    {
        get
        {
            if (runner is { IsAlive: true })
                return runner;
            var loop = GameLoop.Current ?? throw new InvalidOperationException("The loop has not started.");
            runner = loop.Scenes.Active.Create(nameof(RoutineRunner)).Add<RoutineRunner>();
            return runner;
        }
    }

    public Routine RunRoutine(IEnumerator routine) => Runner.StartRoutine(routine);

    public Routine LoadScene(SceneReference scene, Action<EngineScene>? callback) => RunRoutine(LoadSceneRoutine(scene, callback));

    public Routine UnloadScene(SceneReference scene, Action? callback) => RunRoutine(UnloadSceneRoutine(scene, callback));

    public Routine UnloadScene(EngineScene scene, Action? callback) => RunRoutine(UnloadSceneRoutine(scene, callback));

    /// <summary>Loads the scene additively; the callback gets the loaded scene, and is not called when none could be loaded.</summary>
    public IEnumerator LoadSceneRoutine(SceneReference scene, Action<EngineScene>? callback)
    {
        var scenes = Scenes;
        var operation = scenes.Load(scene.SceneName, SceneLoadMode.Additive);
        yield return Wait.Until(() => operation.IsDone);
        if (scenes.Find(scene.SceneName) is not { } loaded)
        {
            Log.Error($"The scene at '{scene.ScenePath}' did not load: {operation.Error}");
            yield break;
        }
        callback?.Invoke(loaded);
    }

    /// <summary>Unloads the loaded scene of that path with all its objects; the callback comes also when none was loaded.</summary>
    public IEnumerator UnloadSceneRoutine(SceneReference scene, Action? callback)
    {
        if (Scenes.Find(scene.SceneName) is { } loaded)
            return UnloadSceneRoutine(loaded, callback);
        return Finished(callback);
    }

    public IEnumerator UnloadSceneRoutine(EngineScene scene, Action? callback)
    {
        var operation = Scenes.Unload(scene);
        yield return Wait.Until(() => operation.IsDone);
        callback?.Invoke();
    }

    private static SceneSet Scenes => (GameLoop.Current ?? throw new InvalidOperationException("The loop has not started.")).Scenes;

    private static IEnumerator Finished(Action? callback)
    {
        yield return null;
        callback?.Invoke();
    }
}
