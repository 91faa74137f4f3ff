/*
 * Checks that the singleton path loader opens and closes scenes over later frames, reports a bad
 * path to the log, and replaces its runner once that is destroyed.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.SceneManagement.Obsolete;
using BrindleHollow.Tests.Harness;
using EngineScene = BrindleHollow.Engine.Scenes.Scene;

namespace BrindleHollow.Game.Tests.Services.SceneManagement;

// The path loader is one instance a process, with its runner in one loop, so the case runs over fresh assemblies.
public sealed class PathScenesLoaderTests
{
    [Fact]
    public void Scenes_load_and_unload_by_path_on_a_runner_that_comes_back_when_destroyed() =>
        Isolated.Run(typeof(PathScenesLoaderTests), nameof(LoadAndUnload));

    private static void LoadAndUnload()
    {
        using var test = new TestLoop();
        // The catalogue is keyed by the bare name while the reference holds a path, so the load
        // has to get from "scenes/Orchard.scene" to "Orchard".
        SceneCatalog.Register("Orchard", scene => scene.Create("Apple tree"));
        var loader = ScenesLoader.Instance;
        var orchard = new SceneReference { scenePath = "scenes/Orchard.scene" };

        EngineScene? loaded = null;
        loader.LoadScene(orchard, scene => loaded = scene);
        Assert.Null(loaded);
        test.Frames(3);
        Assert.Equal("Orchard", loaded!.Name);
        Assert.Contains(loaded.Roots, root => root.Name == "Apple tree");

        // A counter, not a flag, so that a callback made twice would fail the case.
        var unloaded = 0;
        loader.UnloadScene(orchard, () => unloaded++);
        test.Frames(3);
        Assert.Equal(1, unloaded);
        Assert.False(loaded.IsLoaded);

        // For an unknown path the callback is left uncalled; the error log entry is the sign of
        // failure.
        var missing = false;
        loader.LoadScene(new SceneReference { scenePath = "scenes/Nowhere.scene" }, _ => missing = true);
        test.Frames(3);
        Assert.False(missing);
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("scenes/Nowhere.scene", StringComparison.Ordinal));

        var runner = loader.Runner;
        runner.Owner.DestroyNow();
        Assert.NotSame(runner, loader.Runner);
        Assert.True(loader.Runner.IsAlive);
    }
}
