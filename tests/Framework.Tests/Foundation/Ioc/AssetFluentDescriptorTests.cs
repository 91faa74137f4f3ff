/*
 * Covers services whose implementation is an engine asset, given by resource name, by reference or
 * as a ready instance. The fluent chain decides where the asset comes from, whether it is copied
 * and whether the loaded reference is kept; BindTo and the lifetime call then complete the
 * registration. Resources.Register fills a shared table by name, so each test uses names of its
 * own.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Ioc;

[Collection(SharedEngineState.Name)]
public sealed class AssetFluentDescriptorTests
{
    [Fact]
    public void Each_creation_copies_the_asset_loaded_by_name()
    {
        using var test = new TestLoop();
        var template = new SceneObject("Lantern");
        Resources.Register("tests/lantern", template);
        var container = new ServiceContainer(null);
        // Transient means a new creation for each request, and by default each creation copies the
        // loaded asset. That is why the two results differ from each other and from the template,
        // yet keep its name.
        container.CreateAssetService<SceneObject>().SetPathToResource("tests/lantern").BindTo<SceneObject>().AsTransient();

        var first = container.GetService<SceneObject>()!;
        var second = container.GetService<SceneObject>()!;
        Assert.NotSame(first, second);
        Assert.NotSame(template, first);
        Assert.Equal("Lantern", first.Name);
        Assert.True(first.IsLive);
    }

    [Fact]
    public void Without_a_kept_reference_the_name_is_loaded_again_and_a_kept_one_sticks()
    {
        Resources.Register("tests/text", "first");
        var fresh = new ServiceContainer(null);
        // With instantiation off, the loaded asset itself is handed out instead of a copy. No
        // reference is kept, so each request looks the name up again.
        fresh.CreateAssetService<string>().SetPathToResource("tests/text").SetInstantiateOnDemand(false).BindTo<string>().AsTransient();
        var kept = new ServiceContainer(null);
        kept.CreateAssetService<string>().SetPathToResource("tests/text").SetKeepReferenceToResource(true).SetInstantiateOnDemand(false).BindTo<string>().AsTransient();

        Assert.Equal("first", fresh.GetService<string>());
        Assert.Equal("first", kept.GetService<string>());
        // Replacing the asset under the same name separates the two containers: fresh loads
        // "second", while kept still holds the reference from its first load.
        Resources.Register("tests/text", "second");
        Assert.Equal("second", fresh.GetService<string>());
        Assert.Equal("first", kept.GetService<string>());
    }

    [Fact]
    public void A_given_instance_is_registered_as_it_is()
    {
        var instance = new SceneObject("Given");
        var container = new ServiceContainer(null);
        // SetUseInstance makes the container return the very object it was given, not a copy of
        // it.
        container.CreateAssetService<SceneObject>().SetImplementationInstance(instance).SetUseInstance().BindTo<SceneObject>().AsSingleton();
        Assert.Same(instance, container.GetService<SceneObject>());

        var destroyed = new SceneObject("Gone");
        // A destroyed object counts as no reference at all, although the variable is not null, so
        // the descriptor falls back to loading by path.
        destroyed.DestroyNow();
        Resources.Register("tests/replacement", new SceneObject("Replacement"));
        var reloading = new ServiceContainer(null);
        reloading.CreateAssetService<SceneObject>().SetReferenceToResource(destroyed).SetPathToResource("tests/replacement")
            .SetInstantiateOnDemand(false).BindTo<SceneObject>().AsSingleton();
        Assert.Equal("Replacement", reloading.GetService<SceneObject>()!.Name);
    }
}
