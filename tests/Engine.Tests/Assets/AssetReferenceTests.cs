/*
 * Checks loading through asset and scene references: which GUIDs and types succeed, how loads are
 * shared and released, and when completion is reported. The constructor writes the GUID table and
 * files into an AssetFixture and registers a template and a material in code. Tests start a load,
 * and Complete runs frames until it ends. Several tests compare the texture and cache counts with
 * those at their start, because the counts are shared by the process.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Assets;

[Collection(SharedEngineState.Name)]
public sealed class AssetReferenceTests : IDisposable
{
    /// <summary>
    /// The loop must come first: the fixture reads the running loop's screen density when it is
    /// built and sets it back when disposed, which is also why Dispose goes in reverse.
    /// </summary>
    private readonly TestLoop test = new();
    private readonly AssetFixture assets = new();

    public AssetReferenceTests()
    {
        // Targets come in several forms: StreamingAssets paths match the files written below, a
        // Resources path matches a name registered without its extension, and "materials/Glow" is
        // such a name already.
        assets.Asset("streaming/guids", """
            {
              "g-disc": "content/StreamingAssets/art/disc.svg",
              "g-notes": "content/StreamingAssets/notes.txt",
              "g-house": "content/Resources/templates/House.json",
              "g-glow": "materials/Glow",
              "g-meadow": "content/scenes/Meadow.scene"
            }
            """);
        assets.Asset("streaming/art/disc.svg", AssetFixture.Svg);
        assets.Asset("streaming/notes.txt", "notes");
        var house = new SceneObject("House");
        // The child gives the sub-object test a part to find.
        new SceneObject("Roof").SetParent(house);
        Resources.Register("templates/House", house.CloneAsTemplate());
        Resources.Register("materials/Glow", new Material(Material.SpriteShader, "Glow"));
    }

    public void Dispose()
    {
        assets.Dispose();
        test.Dispose();
    }

    // Runs frames until the operation ends, counting its completion notices and the frame they came in.
    private (int Calls, long Frame) Complete(Operation operation)
    {
        var calls = 0;
        // Stays at -1 if no notice arrives.
        long frame = -1;
        operation.Completed += _ =>
        {
            calls++;
            frame = test.Loop.Time.FrameCount;
        };
        // Read before any frame runs, so that a notice given in the same frame as the subscription
        // fails the check below.
        var started = test.Loop.Time.FrameCount;
        test.RunUntilPoolWork(() => operation.IsDone);
        Assert.True(frame > started || calls == 0);
        return (calls, frame);
    }

    [Fact]
    public void Loads_end_once_on_a_later_frame_with_the_asset_or_the_reason()
    {
        // Each row carries its load as a delegate because the type argument differs from row to
        // row. A null error means the load should succeed; otherwise it is a fragment of the
        // expected message.
        var cases = new (string Guid, Func<AssetReference, Operation> Load, string? Error)[]
        {
            ("g-disc", r => r.LoadAsync<Texture>(), null),
            ("g-disc", r => r.LoadAsync<Sprite>(), null),
            ("g-notes", r => r.LoadAsync<string>(), null),
            ("g-house", r => r.LoadAsync<SceneObject>(), null),
            ("g-glow", r => r.LoadAsync<Material>(), null),
            ("g-glow", r => r.LoadAsync<Texture>(), "is a Material, not a Texture"),
            ("g-notes", r => r.LoadAsync<Material>(), "loads as text or bytes"),
            ("g-unknown", r => r.LoadAsync<Texture>(), "No asset is known by GUID 'g-unknown'"),
        };
        foreach (var (guid, load, error) in cases)
        {
            var reference = new AssetReference(guid);
            var operation = load(reference);
            var (calls, _) = Complete(operation);
            Assert.Equal(1, calls);
            if (error == null)
            {
                Assert.True(operation.Status == OperationStatus.Succeeded, $"{guid}: {operation.Error}");
                Assert.NotNull(reference.Asset);
            }
            else
            {
                Assert.Equal(OperationStatus.Failed, operation.Status);
                Assert.Contains(error, operation.Error, StringComparison.Ordinal);
            }
            // Failed loads are released too, so no row leaves its reference holding an operation.
            reference.Release();
        }
    }

    [Fact]
    public void A_reference_holds_one_load_and_copies_load_and_release_on_their_own()
    {
        var live = Texture.LiveCount;
        var first = new AssetReference("g-disc", "ignored");
        var copy = first.CloneNotLoaded();
        // The copy keeps the GUID but not the sub-object name.
        Assert.Equal(("g-disc", ""), (copy.Guid, copy.SubObjectName));

        // This reference is not kept, so its load is never released and its texture stays alive to
        // the end of the test.
        var a = new AssetReference("g-disc").LoadAsync<Texture>();
        var second = new AssetReference("g-disc");
        var b = second.LoadAsync<Texture>(drawnScale: 1);
        // A reference that holds a load refuses another until it is released.
        Assert.Throws<InvalidOperationException>(() => second.LoadAsync<Texture>());
        Complete(a);
        Complete(b);
        // Leaving out drawnScale and passing 1 lead to the same shared texture.
        Assert.Same(a.Result, b.Result);

        second.Release();
        // The first load still holds the texture, so releasing the second reference must not free
        // it.
        Assert.False(a.Result!.IsReleased);
        var third = new AssetReference("g-disc");
        // Another drawn scale makes a separate texture, twice as wide, instead of reusing the
        // shared one.
        var c = third.LoadAsync<Texture>(drawnScale: 2);
        Complete(c);
        Assert.Equal(a.Result.Width * 2, c.Result!.Width);
        third.Release();
        // The wider texture went with its only holder; the one above the starting count belongs to
        // the first load.
        Assert.Equal(live + 1, Texture.LiveCount);
    }

    [Fact]
    public void Released_during_its_load_it_never_calls_back_and_leaves_no_texture()
    {
        var live = Texture.LiveCount;
        var cached = ImageLoader.CachedCount;
        var reference = new AssetReference("g-disc");
        var operation = reference.LoadAsync<Texture>();
        var calls = 0;
        operation.Completed += _ => calls++;
        // No frame has run yet, so the load is dropped before it could report.
        reference.Release();

        // Waits for the cache to be at its starting count; the three frames after that give a late
        // callback time to show itself.
        test.RunUntilPoolWork(() => ImageLoader.CachedCount == cached);
        test.Frames(3);
        Assert.Equal(0, calls);
        Assert.Equal(live, Texture.LiveCount);
        Assert.Equal(cached, ImageLoader.CachedCount);

        // Once released, the same reference may load again.
        var again = reference.LoadAsync<Texture>();
        Complete(again);
        var texture = again.Result!;
        reference.Release();
        // With a single holder, release frees the texture at once.
        Assert.True(texture.IsReleased);
    }

    [Fact]
    public void A_sub_object_is_a_part_of_a_template()
    {
        var roof = new AssetReference("g-house", "Roof");
        var found = roof.LoadAsync<SceneObject>();
        Complete(found);
        Assert.Equal("Roof", found.Result!.Name);

        var chimney = new AssetReference("g-house", "Chimney").LoadAsync<SceneObject>();
        Complete(chimney);
        // The template itself is found, so the message must name the missing part and not the
        // GUID.
        Assert.Contains("'Chimney' is not a part of it", chimney.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Scene_references_load_catalogued_scenes_and_drop_those_released_while_loading()
    {
        // The scene is built by this callback, not read from a file; the GUID's path
        // "content/scenes/Meadow.scene" leads to it by its bare name.
        SceneCatalog.Register("Meadow", scene => scene.Create("grass"));
        var byGuid = SceneReference.ByGuid("g-meadow");
        Assert.Equal("Meadow", byGuid.SceneName);
        var load = byGuid.LoadAsync();
        Assert.Equal(1, Complete(load).Calls);
        Assert.True(load.Result!.IsLoaded);
        // Unloading is an operation of its own, with one completion notice like a load.
        Assert.Equal(1, Complete(byGuid.UnloadAsync()).Calls);
        Assert.False(load.Result.IsLoaded);

        var released = SceneReference.ByName("Meadow");
        var dropped = released.LoadAsync();
        var calls = 0;
        dropped.Completed += _ => calls++;
        // Released before a frame runs, so neither the callback nor the scene may appear. The Find
        // check depends on the earlier Meadow having been unloaded.
        released.Release();
        test.Frames(3);
        Assert.Equal(0, calls);
        Assert.Null(test.Loop.Scenes.Find("Meadow"));

        // An unknown name does not throw here; the failure arrives through the operation.
        var missing = SceneReference.ByName("Nowhere").LoadAsync();
        Complete(missing);
        Assert.Equal(OperationStatus.Failed, missing.Status);
    }
}
