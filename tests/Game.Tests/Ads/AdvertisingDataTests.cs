/*
 * Checks what the advertising facts object reports about the player's level and about deleted
 * personal data, and pins the default pacing figures. The first two facts pass the name of a
 * private static method to Isolated.Run, which runs it apart from the static service container
 * used elsewhere. Those bodies call Start first, then register services partway through, so that
 * answers from before and after a registration can be compared. Game and Privacy are small doubles
 * that hold the state the assertions look at.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Game.Ads;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Ads;

// Each case runs in a fresh copy of the libraries: the facts object looks its services up in the process's container.
[Collection(SharedEngineState.Name)]
public sealed class AdvertisingDataTests
{
    [Fact]
    public void The_level_is_told_only_once_something_has_read_it() =>
        Isolated.Run(typeof(AdvertisingDataTests), nameof(LevelUpdates));

    [Fact]
    public void A_deletion_of_personal_data_mutes_pauses_and_locks_the_game_before_it_is_told() =>
        Isolated.Run(typeof(AdvertisingDataTests), nameof(Deletion));

    [Fact]
    public void The_pacing_defaults_hold_interstitials_from_level_two_and_banners_off()
    {
        var data = new AdvertisingAbTestData();
        // No level is above int.MaxValue, so a minimum that high keeps banners off in practice.
        Assert.Equal((int.MaxValue, 1, 30f, 60f), (data.minLevelForBannerShowing, data.minLevelForInterstitialShowing, data.delayBetweenInterstitials, data.delayBetweenInactivityInterstitials));
        Assert.Equal(new Dictionary<AdModule, float> { [AdModule.RewardedVideo] = 10, [AdModule.Interstitial] = 15, [AdModule.Banner] = 5 }, data.advertisingAvailabilityEventInfo);
        // Values and flags are matched by position, so a flag added or moved in one list needs the
        // same change in the other. The second value, false, belongs to
        // isNeedShowInterstitialAfterResult.
        Assert.Equal(
            [true, false, true, true, true, false, false, false, false, false, true, true, true],
            [
                data.isNeedShowInterstitialBeforeResult, data.isNeedShowInterstitialAfterResult, data.isNeedShowInterstitialAfterSegment,
                data.isNeedShowInterstitialAfterBackground, data.isNeedShowInactivityInterstitial, data.isNeedShowSettingsOpenInterstitials,
                data.isNeedShowSettingsCloseInterstitials, data.isNeedShowGalleryOpenInterstitials, data.isNeedShowGalleryCloseInterstitials,
                data.isNeedShowInGameRestartInterstitial, data.isNeedShow9ChestInterstitial, data.isNeedShowBuilderFreeLookCloseInterstitial,
                data.isNeedShowBuilderUnlockCloseInterstitial,
            ]);
    }

    private static void LevelUpdates()
    {
        using var test = Start();
        var info = new CustomAdvertisingNecessaryInfo();
        // With no statistics service registered yet, the level reads as -1 rather than throwing.
        Assert.Equal(-1, info.CurrentPlayerLevel);
        var told = new List<int>();
        info.OnPlayerLevelUpdate += told.Add;

        var statistics = new StatisticsManager();
        statistics.Register(Facade.Container, static () => { }, static (_, _) => { });
        statistics.CurrentLevelNumber = 3;
        Assert.Empty(told);

        // This read is what ties the object to the statistics: level 3, set before it, was not
        // announced, while 4, set after it, is. The list therefore ends as [4], not [3, 4].
        Assert.Equal(3, info.CurrentPlayerLevel);
        statistics.CurrentLevelNumber = 4;
        Assert.Equal([4], told);
    }

    private static void Deletion()
    {
        using var test = Start();
        var game = new Game();
        Facade.CreateServiceSingleton<IGameService, Game>(game);
        var privacy = new Privacy();
        var info = new CustomAdvertisingNecessaryInfo();
        Assert.False(info.IsPersonalDataDeleted);
        var told = new List<string>();
        // The text is built at the moment of the call, so it proves the order: had the event come
        // before the mute, the pause or the lock, that part would read False.
        info.OnPersonalDataDeletingDetect += () => told.Add($"told: muted {game.Muted}, paused {game.IsGamePaused}, locked {ApplicationManager.IsGdprDataDeleted}");

        // Nothing is forwarded before the privacy manager was found.
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        // A few frames pass before the check, so that a forward put off to a later frame would be
        // caught too.
        test.Frames(3);
        Assert.Empty(told);

        Facade.CreateServiceSingleton<IPrivacyManager, Privacy>(privacy);
        Assert.False(info.IsPersonalDataDeleted);
        privacy.WasPersonalDataDeleted = true;
        // The answer follows the manager's current value; the false read just before is not kept.
        Assert.True(info.IsPersonalDataDeleted);
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        test.RunUntil(() => told.Count > 0, 2);
        Assert.Equal(["told: muted True, paused True, locked True"], told);
    }

    private static TestLoop Start()
    {
        // The folder is set before the loop is created, and is a new one per run, so stored data
        // cannot carry over from an earlier run.
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-ads-").FullName;
        return new TestLoop();
    }

    private sealed class Game : IGameService
    {
        public event Action<bool>? OnGamePaused;

        public bool IsGamePaused { get; private set; }

        public bool Muted { get; private set; }

        public GlobalGameConfig GlobalConfig { get; } = new();

        public void PauseGame(bool isPaused)
        {
            IsGamePaused = isPaused;
            OnGamePaused?.Invoke(isPaused);
        }

        public void MuteGame() => Muted = true;
    }

    private sealed class Privacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => false;

        public bool WasPersonalDataDeleted { get; set; }

        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, "");
    }
}
