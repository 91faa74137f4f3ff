/*
 * Checks when the static getters of CachedServices keep a service and when they ask the container
 * again. Each body registers services in Facade.Container, reads a getter, changes the
 * registrations and reads again, comparing by identity. The order within a body matters, because a
 * getter that has found its service keeps that answer; Isolated.Run gives every body getters that
 * have found nothing yet.
 */
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services.Cached;

// Each body runs over fresh copies of the game's assemblies: the getters keep what they found for the whole run.
public sealed class CachedServicesTests
{
    [Fact]
    public void A_getter_asks_again_until_it_finds_and_then_keeps_the_first_it_found() =>
        Isolated.Run(typeof(CachedServicesTests), nameof(FindsOnceRegistered));

    [Fact]
    public void The_content_database_is_kept_only_when_it_is_the_games_own() =>
        Isolated.Run(typeof(CachedServicesTests), nameof(NarrowsTheContentDatabase));

    [Fact]
    public void A_destroyed_sound_manager_is_looked_up_again() =>
        Isolated.Run(typeof(CachedServicesTests), nameof(ReplacesADestroyedSoundManager));

    private static void FindsOnceRegistered()
    {
        // This early read is part of the test: finding nothing must not be remembered, or the
        // registration below would go unseen.
        Assert.Null(CachedServices.PlayerPrefs);
        var first = new PlayerPrefsService();
        first.Register(Facade.Container, () => { }, (_, _) => { });
        Assert.Same(first, CachedServices.PlayerPrefs);

        // The container now answers with the later service, as the next line confirms, yet the
        // getter still returns the first one.
        Facade.CreateServiceSingleton<IPlayerPrefsService, LaterPrefs>(new LaterPrefs());
        Assert.IsType<LaterPrefs>(Facade.GetService<IPlayerPrefsService>());
        Assert.Same(first, CachedServices.PlayerPrefs);
    }

    private static void NarrowsTheContentDatabase()
    {
        // A plain ContentDatabase is registered first, and the getter answers null because it
        // accepts only a CustomContentDatabase. That refusal is not kept either, so the right
        // database is found once registered.
        new ContentDatabase<CurrencyItem>().Register(Facade.Container, () => { }, (_, _) => { });
        Assert.Null(CachedServices.ContentDatabase);

        var database = new CustomContentDatabase();
        database.Register(Facade.Container, () => { }, (_, _) => { });
        Assert.Same(database, CachedServices.ContentDatabase);
        Assert.Same(database, CachedServices.ContentDatabase);
    }

    private static void ReplacesADestroyedSoundManager()
    {
        using var test = new TestLoop();
        var first = test.Scene.Create("Sound").Add<SoundManager>();
        var registration = Facade.CreateService<ISoundManager, SoundManager>(first);
        registration.AsSingleton();
        test.Frames();
        Assert.Same(first, CachedServices.SoundManager);

        // Destroy alone would leave the old object registered, so its descriptor is removed as
        // well. The getter must then notice that its kept manager is destroyed and, with nothing
        // to find, return null.
        first.Owner.Destroy();
        test.Frames();
        Facade.Container.RemoveService((IServiceDescriptor)registration);
        Assert.Null(CachedServices.SoundManager);

        // The null above was not kept, so a newly registered manager is picked up on the next
        // read.
        var second = test.Scene.Create("Sound again").Add<SoundManager>();
        Facade.CreateServiceSingleton<ISoundManager, SoundManager>(second);
        test.Frames();
        Assert.Same(second, CachedServices.SoundManager);
    }

    /// <summary>
    /// Serves only as a second, distinguishable preferences service. Its members return null and
    /// are not read; the test looks at its type alone.
    /// </summary>
    private sealed class LaterPrefs : IPlayerPrefsService
    {
        public ICommonPrefs Common => null!;

        public ICurrencyPrefs SoftCurrency => null!;

        public ICurrencyPrefs BuilderCurrency => null!;

        public IKeysCountPrefs Keys => null!;

        public IBoostersPrefs Boosters => null!;

        public ISpecialEventsPrefs SpecialEvents => null!;

        public ITimerPrefs Timer => null!;

        public ICheatsPrefs Cheats => null!;
    }
}
