using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Services.Preferences;
using Microsoft.Extensions.Time.Testing;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services;

/// <summary>
/// An empty player's store with the statistics manager and the preferences service registered for the process, on
/// a fake local clock. <see cref="Prefs"/> is a service of this test's own; <see cref="Relaunch"/> makes a new one
/// over the same store, as the next run would.
/// </summary>
public sealed class PlayerState : IDisposable
{
    private static readonly Lock Gate = new();

    public PlayerState(DateTime? now = null)
    {
        lock (Gate)
        {
            if (string.IsNullOrEmpty(Application.DataFolder))
                Application.DataFolder = Directory.CreateTempSubdirectory("brindle-game-").FullName;
            if (Facade.StatisticsManager == null)
                new StatisticsManager().Register(Facade.Container, () => { }, (_, _) => { });
            if (Facade.GetService<IPlayerPrefsService>() == null)
                new PlayerPrefsService().Register(Facade.Container, () => { }, (_, _) => { });
        }
        CustomPlayerPrefs.DeleteAll();
        Time = new FakeTimeProvider(new DateTimeOffset(now ?? new DateTime(2026, 3, 14, 12, 0, 0), TimeSpan.Zero));
        // The store's dates come from the wall clock of the loop on this thread.
        Loop = new GameLoop(new LoopOptions { Clock = Time });
        Prefs = Relaunch();
    }

    public FakeTimeProvider Time { get; }

    public GameLoop Loop { get; }

    public PlayerPrefsService Prefs { get; private set; }

    public PlayerPrefsService Relaunch()
    {
        var service = new PlayerPrefsService();
        service.Register(new ServiceContainer(null), () => { }, (_, _) => Assert.Fail("the preferences never fail to register"));
        return Prefs = service;
    }

    public void Dispose()
    {
    }
}
