/*
 * Runs two game services through one InitializationQueue over a new container, then looks them up
 * there by interface. An error callback fails the test at once.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services;

[Collection(SharedEngineState.Name)]
public sealed class StartupTests
{
    [Fact]
    public void The_start_up_queue_makes_and_registers_the_preferences_and_the_asset_loader()
    {
        using var test = new TestLoop();
        var container = new ServiceContainer(null);
        var completed = false;
        new InitializationQueue(container)
            .SetOnComplete(() => completed = true)
            .SetOnError((service, status) => Assert.Fail($"{service} failed with {status}"))
            .AddService<AssetsLoader>()
            .AddService<PlayerPrefsService>()
            .Apply();

        // Read straight after Apply, with no frames run in between, so the queue has to finish
        // both services within the call itself.
        Assert.True(completed);
        Assert.IsType<PlayerPrefsService>(container.GetService(typeof(IPlayerPrefsService)));
        var loader = Assert.IsType<AssetsLoader>(container.GetService(typeof(IAssetsLoader)));
        Assert.True(loader.Owner.Scene?.IsLoaded);
    }
}
