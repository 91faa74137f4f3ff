/*
 * Checks how AssetsLoader loads and releases materials and scenes, using the GUID map and
 * resources that AssetShelf sets up. A request only starts work: the tests keep what the callbacks
 * report in locals, advance the TestLoop by frames and then compare, while errors turn up in the
 * loop's Exceptions. xUnit makes a new instance for each test, so loop, shelf and loader are fresh
 * every time. The shared collection keeps these tests from running beside others in it, since the
 * shelf changes the process-wide assets folder.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Tests.Harness;
using AssetsLoader = BrindleHollow.Game.Services.Assets.AssetsLoader;

namespace BrindleHollow.Game.Tests.Services.Assets;

[Collection(SharedEngineState.Name)]
public sealed class AssetsLoaderTests : IDisposable
{
    private readonly TestLoop test = new();
    private readonly AssetShelf shelf = new();
    private readonly AssetsLoader loader;

    /// <summary>
    /// The loader is a component on an object kept across scene loads. Its storage stays empty
    /// because the tests hand it references directly.
    /// </summary>
    public AssetsLoaderTests()
    {
        var owner = test.Scene.Create("Assets loader");
        owner.KeepAcrossLoads();
        loader = owner.Add<AssetsLoader>();
        loader.assetsStorage = new AssetsStorage();
    }

    /// <summary>
    /// Undoes the set-up in reverse: the field initialisers make the loop first and the shelf
    /// second.
    /// </summary>
    public void Dispose()
    {
        shelf.Dispose();
        test.Dispose();
    }

    [Fact]
    public void Registering_binds_the_loader_and_completes_at_once()
    {
        var container = new ServiceContainer(null);
        var completed = false;
        // Registration reports through its callbacks, so the error callback fails the test
        // outright and the flag must already be set when the call returns.
        loader.Register(container, () => completed = true, (_, _) => Assert.Fail("no error is reported"));
        Assert.True(completed);
        Assert.Same(loader, container.GetService(typeof(IAssetsLoader)));
        Assert.Equal((1, 1), (loader.Order, loader.ServiceId));
    }

    [Fact]
    public void A_load_calls_back_once_on_a_later_frame_and_a_failed_one_raises_instead()
    {
        var found = new List<(Material Asset, long Frame)>();
        var asked = GameLoop.Running.Time.FrameCount;
        loader.LoadAssetAsync<Material>(new AssetReference("g-a"), m => found.Add((m, GameLoop.Running.Time.FrameCount)));
        var missingCalled = false;
        // The same missing id is asked for twice to compare the overloads: the callback that takes
        // only the asset stays silent on failure, while the one with a status is called with null
        // and Failed.
        loader.LoadAssetAsync<Material>(new AssetReference("g-missing"), _ => missingCalled = true);
        (Material? Asset, OperationStatus Status)? reported = null;
        loader.LoadAssetAsync<Material>(new AssetReference("g-missing"), (Material? m, OperationStatus s) => reported = (m, s));
        // No callback may run inside the call itself, even for an asset that is already
        // registered; the frame numbers compared below confirm it.
        Assert.Empty(found);
        test.Frames(3);

        var (asset, frame) = Assert.Single(found);
        Assert.Equal("A", asset.Name);
        Assert.True(frame > asked);
        Assert.False(missingCalled);
        Assert.Equal((null, OperationStatus.Failed), reported);
        Assert.Contains(test.Exceptions, e => e.Contains("An error occured while loading asset with id \"g-missing\".", StringComparison.Ordinal));

        // The loader goes on after a failure; a reference released during its load never calls back.
        var late = new AssetReference("g-b");
        var lateCalled = false;
        loader.LoadAssetAsync<Material>(late, _ => lateCalled = true);
        loader.UnloadAsset(late);
        // This request follows both the failure and the early release, so getting "C" shows that
        // neither of them blocks later loads.
        Material? next = null;
        loader.LoadAssetAsync<Material>(new AssetReference("g-c"), m => next = m);
        test.Frames(3);
        Assert.False(lateCalled);
        Assert.Equal("C", next?.Name);
    }

    [Fact]
    public void Several_assets_load_strictly_one_after_another_and_a_failure_ends_the_walk()
    {
        var references = new[] { new AssetReference("g-a"), new AssetReference("g-b"), new AssetReference("g-c") };
        var started = new List<int>();
        var done = false;
        loader.LoadAssetsAsync<Material>(references, () => done = true);
        // Before each frame this counts the references whose operation has begun. The first sample
        // is 1 because the first load starts within the call. The limit of 10 frames ends the loop
        // if done never comes.
        for (var frame = 0; frame < 10 && !done; frame++)
        {
            started.Add(references.Count(r => r.Operation != null));
            test.Frames();
        }
        Assert.True(done);
        // A run such as 1, 1, 2, 3 passes: the count never falls and takes each of the values 1, 2
        // and 3. A jump from 1 to 3 would mean two loads had started together.
        Assert.Equal(started.Order(), started);
        Assert.Equal([1, 2, 3], started.Distinct());
        Assert.All(references, r => Assert.True(r.IsLoaded));
        loader.UnloadAssets(references);
        Assert.All(references, r => Assert.False(r.IsLoaded));

        var emptyDone = false;
        // An empty list completes too, but still on the next frame and not inside the call, so
        // callers see the same order of events as with a full list.
        loader.LoadAssetsAsync<Material>([], () => emptyDone = true);
        Assert.False(emptyDone);
        test.Frames();
        Assert.True(emptyDone);

        // The failure sits in the middle: the walk stops there, the completion callback is not
        // called, and the third reference is never started, so its Operation stays null.
        var broken = new[] { new AssetReference("g-a"), new AssetReference("g-missing"), new AssetReference("g-c") };
        var brokenDone = false;
        loader.LoadAssetsAsync<Material>(broken, () => brokenDone = true);
        test.Frames(10);
        Assert.False(brokenDone);
        Assert.Null(broken[2].Operation);
    }

    [Fact]
    public void Scenes_load_additively_and_every_unload_calls_back()
    {
        var reference = SceneReference.ByGuid("g-orchard");
        Scene? loaded = null;
        loader.LoadSceneAsync(reference, new LoadingScenePreferences(), scene => loaded = scene);
        test.Frames(3);
        Assert.True(loaded!.IsLoaded);
        Assert.NotNull(loaded.FindRoot("Apple tree"));
        // The scene that was there before stays loaded, which is what makes the load additive.
        Assert.True(test.Scene.IsLoaded);

        // The second unload is asked for before any frame has run for the first. Both callers are
        // still told, so the count is 2 although only one scene goes away.
        var unloads = 0;
        loader.UnloadSceneAsync(reference, () => unloads++);
        loader.UnloadSceneAsync(reference, () => unloads++);
        test.Frames(3);
        Assert.Equal(2, unloads);
        Assert.False(loaded.IsLoaded);

        var unknownCalled = false;
        // A reference made by name has that name reported as its id in the error.
        loader.LoadSceneAsync(SceneReference.ByName("Nowhere"), new LoadingScenePreferences(), _ => unknownCalled = true);
        test.Frames(3);
        Assert.False(unknownCalled);
        Assert.Contains(test.Exceptions, e => e.Contains("An error occured while loading asset with id \"Nowhere\".", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_copies_taken_for_one_key_load_and_release_on_their_own()
    {
        // Each Take returns its own copy of the stored reference, and the copy carries its own
        // load state. Releasing the first therefore leaves the second loaded, and the released
        // copy can be loaded again, which brings the count to 3.
        var storage = new CommonTemplatesStorage { references = { new() { key = CommonTemplateType.RewardKey, value = new AssetReference("g-a") } } };
        var first = storage.TakeAssetReference(CommonTemplateType.RewardKey);
        var second = storage.TakeAssetReference(CommonTemplateType.RewardKey);
        var loads = 0;
        loader.LoadAssetAsync<Material>(first, _ => loads++);
        loader.LoadAssetAsync<Material>(second, _ => loads++);
        test.Frames(3);
        Assert.Equal(2, loads);

        loader.UnloadAsset(first);
        Assert.Equal((false, true), (first.IsLoaded, second.IsLoaded));
        loader.LoadAssetAsync<Material>(first, _ => loads++);
        test.Frames(3);
        Assert.Equal(3, loads);
    }
}
