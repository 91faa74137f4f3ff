/*
 * Exercises pausing, the blur flag and haptic feedback, with hand-made doubles where a result has
 * to be counted. Registered binds a service in a fresh container, insists that it completes at
 * once without an error, and returns the interface the test then calls. The haptics slot on
 * Platform is static, so the fixture puts a recorder there and Dispose puts the earlier one back.
 * Frames from the test loop supply the time that the haptics interval is measured against.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.CameraEvents;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Taptic;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services;

/// <summary>The pause and mute, the blur flag and the haptics, each registered as start-up would.</summary>
[Collection(SharedEngineState.Name)]
public sealed class GameServicesTests : IDisposable
{
    private readonly PlayerState player = new();
    private readonly TestLoop test = new();
    private readonly HapticsRecorder haptics = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the earlier haptics
    /// and not the recorder.
    /// </summary>
    private readonly IHaptics? previousHaptics = TryHaptics();

    public GameServicesTests() => Platform.Haptics = haptics;

    public void Dispose()
    {
        // The pause test ends with the scale at 0, so the clock is set going again before
        // teardown.
        test.Loop.Time.Scale = 1;
        // Null means that nothing was installed before, and then the recorder is left in the slot.
        if (previousHaptics != null)
            Platform.Haptics = previousHaptics;
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        test.Dispose();
        player.Dispose();
    }

    /// <summary>
    /// Reading the slot can throw InvalidOperationException. That becomes null here, as an
    /// exception in a field initialiser would keep the fixture from being built.
    /// </summary>
    private static IHaptics? TryHaptics()
    {
        try
        {
            return Platform.Haptics;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// T has to be the interface under which the service binds itself. Completion is checked
    /// straight after Register, so a service that finished later would fail here.
    /// </summary>
    private static T Registered<T>(Framework.Foundation.Startup.IRegisterable service) where T : class
    {
        var container = new ServiceContainer();
        var completed = false;
        service.Register(container, () => completed = true, (_, _) => Assert.Fail("no error"));
        Assert.True(completed);
        return (T)container.GetService(typeof(T))!;
    }

    [Fact]
    public void A_pause_stops_the_clock_until_it_is_lifted_and_the_deleted_data_lock_keeps_it_for_good()
    {
        var game = Registered<IGameService>(test.Scene.Create("Game").Add<GameService>());
        var updater = new UpdaterService();
        var ticks = 0;
        updater.Register(new Counter(() => ticks++));
        // Plays the part of the host: the updater is called only while the game is not paused, so
        // ticks counts unpaused frames.
        void Frame()
        {
            if (!game.IsGamePaused)
                updater.CustomUpdate(0.016f);
        }

        game.PauseGame(true);
        Frame();
        Assert.Equal((true, 0f, 0), (game.IsGamePaused, test.Loop.Time.Scale, ticks));

        game.PauseGame(false);
        Frame();
        Assert.Equal((false, 1f, 1), (game.IsGamePaused, test.Loop.Time.Scale, ticks));

        game.PauseGame(true);
        ApplicationManager.IsGdprDataDeleted = true;
        // With the lock set this call changes nothing: the game stays paused and the scale stays
        // 0.
        game.PauseGame(false);
        Assert.Equal((true, 0f), (game.IsGamePaused, test.Loop.Time.Scale));
        var unlock = Assert.Throws<ArgumentException>(() => ApplicationManager.IsGdprDataDeleted = false);
        Assert.Equal("Unlocking app after GDPR data deleting is not available.", unlock.Message);
        Assert.True(ApplicationManager.IsGdprDataDeleted);
    }

    [Fact]
    public void The_blur_flag_announces_only_changes_and_carries_the_forced_switch()
    {
        var camera = Registered<ICameraEventsService>(new CameraEventsService());
        var heard = new List<(bool, bool)>();
        camera.OnBlurStateChanged += (enabled, forced) => heard.Add((enabled, forced));

        camera.SetIsBlurEnabled(true, false);
        // The value is already true, so nothing is announced although the forced switch differs.
        // Three calls therefore give two events.
        camera.SetIsBlurEnabled(true, true);
        camera.SetIsBlurEnabled(false, true);

        Assert.Equal([(true, false), (false, true)], heard);
        Assert.False(camera.IsBlurEnabled);
    }

    [Fact]
    public void Haptics_play_the_mapped_preset_only_when_allowed_and_not_sooner_than_the_least_interval()
    {
        var service = test.Scene.Create("Taptic").Add<TapticService>();
        service.taptics[TapticType.ItemClick] = HapticPreset.LightImpact;
        service.taptics[TapticType.ItemMissClick] = HapticPreset.Failure;
        service.delayBetweenTaptics = 0.1f;
        var taptic = Registered<ITapticService>(service);
        // Registering is what initialises the platform's haptics; the test does not call
        // Initialize itself.
        Assert.True(haptics.Initialized);
        taptic.IsTapticEnabled = true;
        // Puts time between start-up and the first play, so the least interval cannot swallow it.
        test.Frames(60);

        taptic.Play(TapticType.ItemClick);
        test.Frames(3);
        // Three frames after the click is too soon and this one is dropped. The same call seven
        // frames after the click is played, so the 0.1 s runs out somewhere between.
        taptic.Play(TapticType.ItemMissClick);
        taptic.Play(TapticType.None);
        test.Frames(4);
        taptic.Play(TapticType.ItemMissClick);
        Assert.Equal([HapticPreset.LightImpact, HapticPreset.Failure], haptics.Played);

        taptic.IsTapticEnabled = false;
        Assert.False(Facade.StatisticsManager!.IsVibrationEnabled);
        // Waits out the interval again, so the silence that follows is due to the switch and not
        // to the spacing.
        test.Frames(60);
        taptic.Play(TapticType.ItemClick);
        Assert.Equal(2, haptics.Played.Count);
    }

    private sealed class Counter(Action tick) : IUpdatable
    {
        public void CustomUpdate(float deltaTime) => tick();
    }

    private sealed class HapticsRecorder : IHaptics
    {
        public bool Initialized { get; private set; }

        public List<HapticPreset> Played { get; } = [];

        public void Initialize() => Initialized = true;

        public void Play(HapticPreset preset, bool fallBackToVibration)
        {
            // Fails the test if the service ever asks for plain vibration in place of a preset.
            Assert.False(fallBackToVibration);
            Played.Add(preset);
        }
    }
}
