namespace BrindleHollow.Framework.Foundation.Facade;

/// <summary>The player's switches and counters, read from and written to the preferences store on every access.</summary>
public interface IStatisticsManager
{
    /// <summary>Raised with the new level number when the current level changes.</summary>
    event Action<int> OnCurrentLevelChanged;

    bool IsVibrationEnabled { get; set; }

    bool IsMusicEnabled { get; set; }

    bool IsSoundEnabled { get; set; }

    int CurrentLevelNumber { get; set; }

    int CurrentKeysCount { get; set; }

    int CurrentStarsCount { get; set; }

    int SoftCurrency { get; set; }

    string CountryCode { get; set; }

    bool IsLocatedInChina { get; }
}
