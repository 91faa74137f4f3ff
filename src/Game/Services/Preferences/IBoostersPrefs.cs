using BrindleHollow.Game.Level.Boosters;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>Which boosters are active and offered; the hint's flag lives in memory, the others are saved.</summary>
public interface IBoostersPrefs
{
    event Action<BoosterType> OnBoosterActivated;

    bool IsHintBoosterActivated { get; set; }

    bool HasFreeHint { get; set; }

    bool IsSlowdownBoosterActivated { get; set; }

    bool IsDoubleScoreBoosterActivated { get; set; }

    /// <summary>Which of its two booster buttons the failure screen shows next; the screen flips it each time.</summary>
    bool FailScreenBoosterButtonSwitcher { get; set; }

    void ActivateBooster(BoosterType boosterType);

    bool IsBoosterAvailable(BoosterType boosterType);

    bool IsBoosterActivated(BoosterType boosterType);
}
