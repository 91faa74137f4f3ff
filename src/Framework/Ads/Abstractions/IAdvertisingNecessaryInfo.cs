namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The facts of the game that the ad manager and its back ends read: the player's level and whether personal data were deleted.</summary>
public interface IAdvertisingNecessaryInfo
{
    bool IsPersonalDataDeleted { get; }

    event Action OnPersonalDataDeletingDetect;

    int CurrentPlayerLevel { get; }

    event Action<int> OnPlayerLevelUpdate;
}
