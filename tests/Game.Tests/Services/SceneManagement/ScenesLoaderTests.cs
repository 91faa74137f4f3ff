/*
 * Drives the guid- and name-based scene loader through Show and Hide, and checks how its callbacks
 * are ordered against the cross-fade. Start wires the services and hands back the loop, the loader
 * and a recording fade. The bodies add their own entries to the fade's Calls list, so one list
 * gives the order of scene callbacks and fades together. Work advances only when a body runs
 * frames, and a covered Hide also waits until the body invokes Covered.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.CrossFade;
using BrindleHollow.Game.Services.SceneManagement;
using BrindleHollow.Game.Tests.Services.Assets;
using BrindleHollow.Tests.Harness;
using AssetsLoader = BrindleHollow.Game.Services.Assets.AssetsLoader;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services.SceneManagement;

// Each body runs over fresh copies of the game's assemblies, with its own asset loader and a cross-fade that
// holds its covering until the body lets it finish.
public sealed class ScenesLoaderTests
{
    [Fact]
    public void Showing_calls_back_with_the_scene_and_only_then_uncovers_when_asked() =>
        Isolated.Run(typeof(ScenesLoaderTests), nameof(Shows));

    [Fact]
    public void Hiding_behind_the_cover_unloads_only_once_covered_and_always_calls_back() =>
        Isolated.Run(typeof(ScenesLoaderTests), nameof(Hides));

    /// <summary>
    /// Puts the asset loader and the fade into the shared Facade, then registers the scene loader
    /// in a container of its own and resolves it by interface. An initialisation error fails the
    /// case at once. The caller owns the returned loop and must dispose it.
    /// </summary>
    private static (TestLoop Test, IScenesLoader Loader, RecordingFade Fade) Start()
    {
        var test = new TestLoop();
        var owner = test.Scene.Create("Services");
        owner.KeepAcrossLoads();
        owner.Add<AssetsLoader>().assetsStorage = new AssetsStorage();
        owner.Get<AssetsLoader>()!.Register(Facade.Container, () => { }, (_, _) => { });
        var fade = new RecordingFade();
        Facade.CreateServiceSingleton<ICrossFadeService, RecordingFade>(fade);
        var container = new ServiceContainer();
        owner.Add<ScenesLoader>().Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        return (test, (IScenesLoader)container.GetService(typeof(IScenesLoader))!, fade);
    }

    private static void Shows()
    {
        using var shelf = new AssetShelf();
        var (test, loader, fade) = Start();
        using (test)
        {
            // Without shouldFadeOut the list must hold the load entry alone.
            loader.Show(SceneReference.ByGuid("g-orchard"), scene => fade.Calls.Add("loaded " + scene.Roots[0].Name), shouldFadeOut: false);
            test.Frames(3);
            Assert.Equal(["loaded Apple tree"], fade.Calls);

            // The orchard is already loaded here, yet its callback still runs, and before the fade
            // out. The unknown name adds neither a callback nor a second "fade out".
            loader.Show(SceneReference.ByGuid("g-orchard"), _ => fade.Calls.Add("loaded again"), shouldFadeOut: true);
            loader.Show(SceneReference.ByName("Nowhere"), _ => fade.Calls.Add("never"), shouldFadeOut: true);
            test.Frames(3);
            Assert.Equal(["loaded Apple tree", "loaded again", "fade out"], fade.Calls);
        }
    }

    private static void Hides()
    {
        using var shelf = new AssetShelf();
        var (test, loader, fade) = Start();
        using (test)
        {
            var reference = SceneReference.ByGuid("g-orchard");
            Scene? scene = null;
            loader.Show(reference, loaded => scene = loaded, false);
            test.Frames(3);

            // The recording fade keeps the callback without running it, so three frames later the
            // scene must still be loaded.
            loader.Hide(reference, () => fade.Calls.Add("unloaded"), shouldFadeIn: true);
            test.Frames(3);
            Assert.Equal(["fade in"], fade.Calls);
            Assert.True(scene!.IsLoaded);

            // Stands for the cover closing; only now may the unload go ahead.
            fade.Covered!();
            test.Frames(3);
            Assert.Equal(["fade in", "unloaded"], fade.Calls);
            Assert.False(scene.IsLoaded);

            // A scene that was never loaded still gets its callback, so callers waiting on Hide
            // are not left hanging.
            loader.Hide(SceneReference.ByName("Never loaded"), () => fade.Calls.Add("unloaded anyway"), shouldFadeIn: false);
            test.Frames(3);
            Assert.Equal("unloaded anyway", fade.Calls[^1]);
        }
    }

    private sealed class RecordingFade : ICrossFadeService
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The callback of the latest FadeIn, null until one is made; the body invokes it to choose
        /// when covering ends.
        /// </summary>
        public Action? Covered { get; private set; }

        public int Order => -1000;

        public int ServiceId => 0;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback) { }

        public void FadeIn(LoaderSettings? loaderSettings, Action? callback)
        {
            // Hide is expected to pass no loader settings, and this fails inside its call if it
            // does.
            Assert.Null(loaderSettings);
            Calls.Add("fade in");
            Covered = callback;
        }

        public void FadeOut(Action? callback) => Calls.Add("fade out");

        public void FadeInOut(LoaderSettings? loaderSettings, Action? inCallback, Action? outCallback) => Calls.Add("fade in out");

        public void FadeInForced(LoaderSettings? loaderSettings) => Calls.Add("fade in forced");

        public void FadeOutForced() => Calls.Add("fade out forced");
    }
}
