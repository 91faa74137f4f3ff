/*
 * Checks the callback forms of AssetsLoader for single assets, lists and scenes. The constructor
 * maps three GUIDs to registered materials, and each test starts a load and runs frames until its
 * callbacks are due. Failures are looked for both in the reported status and among the exceptions
 * the loop collected.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Assets;

[Collection(SharedEngineState.Name)]
public sealed class AssetsLoaderTests : IDisposable
{
    /// <summary>
    /// Created before the fixture, which reads the running loop, and disposed after it.
    /// </summary>
    private readonly TestLoop test = new();
    private readonly AssetFixture assets = new();
    private readonly AssetsLoader loader = new();

    public AssetsLoaderTests()
    {
        assets.Asset("streaming/guids", """{ "g-a": "materials/A", "g-b": "materials/B", "g-c": "materials/C" }""");
        foreach (var name in (string[])["A", "B", "C"])
            Resources.Register("materials/" + name, new Material(Material.SpriteShader, name));
    }

    public void Dispose()
    {
        assets.Dispose();
        test.Dispose();
    }

    [Fact]
    public void A_failed_load_raises_where_the_callback_would_run_and_the_status_form_reports_it()
    {
        var called = false;
        // This form has no way to report failure, so its callback is skipped and the error turns
        // up among the loop's exceptions.
        loader.LoadAssetAsync<Material>(new AssetReference("g-missing"), _ => called = true);
        (Material? Result, OperationStatus Status)? reported = null;
        // The typed lambda parameters select the form that receives a status; it is called on
        // failure too, with a null result.
        loader.LoadAssetAsync<Material>(new AssetReference("g-missing"), (Material? m, OperationStatus s) => reported = (m, s));
        test.Frames(2);

        Assert.False(called);
        Assert.Equal((null, OperationStatus.Failed), reported);
        Assert.Contains(test.Exceptions, e => e.Contains("An error occured while loading asset with id \"g-missing\".", StringComparison.Ordinal));
    }

    [Fact]
    public void Several_assets_load_one_after_another_then_complete()
    {
        var references = new[] { new AssetReference("g-a"), new AssetReference("g-b"), new AssetReference("g-c") };
        var started = new List<int>();
        var done = false;
        loader.LoadAssetsAsync<Material>(references, () => done = true);
        // The limit of six frames ends the test with a failed assertion, not an endless loop, if
        // completion never comes.
        for (var frame = 0; frame < 6 && !done; frame++)
        {
            // Counted before each frame: the first load starts within the call, and each later one
            // only after the one before has ended, giving 1, 2, 3.
            started.Add(references.Count(r => r.Operation != null));
            test.Frames();
        }
        Assert.True(done);
        Assert.Equal([1, 2, 3], started);
        loader.UnloadAssets(references);
        // Unloading clears each reference's operation, so the references could load again.
        Assert.All(references, r => Assert.Null(r.Operation));

        // An empty list has nothing to wait for but must still call back, or its caller would wait
        // forever.
        var emptyDone = false;
        loader.LoadAssetsAsync<Material>([], () => emptyDone = true);
        test.Frames();
        Assert.True(emptyDone);
    }

    [Fact]
    public void Scene_unload_calls_back_whatever_its_end()
    {
        SceneCatalog.Register("Orchard", scene => scene.Create("tree"));
        var reference = SceneReference.ByName("Orchard");
        Scene? loaded = null;
        // The scene is kept because the same object is asked again after unloading.
        loader.LoadSceneAsync(reference, new LoadingScenePreferences(), scene => loaded = scene);
        test.Frames(2);
        Assert.True(loaded!.IsLoaded);

        var unloads = 0;
        loader.UnloadSceneAsync(reference, () => unloads++);
        // Asked again before a frame has run, the second unload must still call back, so both are
        // counted.
        loader.UnloadSceneAsync(reference, () => unloads++);
        test.Frames(2);
        Assert.Equal(2, unloads);
        Assert.False(loaded.IsLoaded);
    }
}
