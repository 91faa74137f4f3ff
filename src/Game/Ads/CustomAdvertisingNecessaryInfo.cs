using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Cached;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Ads;

/// <summary>
/// The game's facts about the player for the ad manager and the cross-promotion: the level and whether personal
/// data were deleted. Each service is looked up when its fact is first read, and from then on its changes are passed
/// on. A deletion mutes and pauses the game and sets the application's lasting lock.
/// </summary>
public sealed class CustomAdvertisingNecessaryInfo : IAdvertisingNecessaryInfo
{
    private IStatisticsManager? statisticsManager;
    private IPrivacyManager? privacyManager;

    public event Action<int>? OnPlayerLevelUpdate;

    public event Action? OnPersonalDataDeletingDetect;

    /// <summary>The current level, or -1 while no statistics service is registered.</summary>
    public int CurrentPlayerLevel => StatisticsManager?.CurrentLevelNumber ?? -1;

    /// <summary>Whether personal data were deleted; false while no privacy manager is registered.</summary>
    public bool IsPersonalDataDeleted => PrivacyManager?.WasPersonalDataDeleted ?? false;

    private IStatisticsManager? StatisticsManager
    {
        get
        {
            if (statisticsManager != null)
                return statisticsManager;
            statisticsManager = Facade.StatisticsManager;
            if (statisticsManager != null)
                statisticsManager.OnCurrentLevelChanged += _ => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
            return statisticsManager;
        }
    }

    private IPrivacyManager? PrivacyManager
    {
        get
        {
            if (privacyManager != null)
                return privacyManager;
            privacyManager = Facade.PrivacyManager;
            if (privacyManager != null)
                EventDispatcher.Subscribe<PrivacyPersonalDataDeletingDetected>(_ => Deleted());
            return privacyManager;
        }
    }

    /// <summary>Silences and stops the game for good once the player's personal data were deleted.</summary>
    public void DeleteGdprData()
    {
        if (CachedServices.Game is { } game)
        {
            game.MuteGame();
            game.PauseGame(true);
        }
        ApplicationManager.IsGdprDataDeleted = true;
    }

    private void Deleted()
    {
        DeleteGdprData();
        OnPersonalDataDeletingDetect?.Invoke();
    }
}
