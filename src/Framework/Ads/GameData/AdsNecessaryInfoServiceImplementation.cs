using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Telemetry.Privacy;

namespace BrindleHollow.Framework.Ads.GameData;

/// <summary>
/// The framework's facts about the player for the ad manager: the level from the statistics service and whether
/// personal data were deleted from the privacy manager. Each service is looked up when its fact is first read, and
/// from then on its changes are passed on. A game that must act on a deletion before the ad manager hears of it
/// overrides <see cref="OnPersonalDataDeleted"/>.
/// </summary>
public class AdsNecessaryInfoServiceImplementation : IAdvertisingNecessaryInfo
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
            statisticsManager = Services.StatisticsManager;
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
            privacyManager = Services.PrivacyManager;
            if (privacyManager != null)
                EventDispatcher.Subscribe<PrivacyPersonalDataDeletingDetected>(_ => OnPersonalDataDeleted());
            return privacyManager;
        }
    }

    /// <summary>Runs when the privacy manager reports the player's personal data deleted; tells the listeners.</summary>
    protected virtual void OnPersonalDataDeleted() => OnPersonalDataDeletingDetect?.Invoke();
}
