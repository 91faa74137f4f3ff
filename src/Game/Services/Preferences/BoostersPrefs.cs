/*
 * Keeps the activation flags of the boosters and answers whether each one can be offered.
 * ActivateBooster sets the flag of the given type and then raises the event; setting a flag
 * property directly raises nothing. The saved flags go through the preferences store at each
 * access, while availability of slow time and double score rests on the level number of the
 * statistics manager.
 */
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Level.Boosters;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>
/// The booster flags. The hint's activation lives in memory and is false at every launch; slow time and double
/// score stay activated across runs until the level's score system clears them.
/// </summary>
public sealed class BoostersPrefs : IBoostersPrefs
{
    /// <summary>
    /// Raised after the flag is set, so a handler that asks IsBoosterActivated already gets true.
    /// Clearing a flag is silent.
    /// </summary>
    public event Action<BoosterType>? OnBoosterActivated;

    public bool IsHintBoosterActivated { get; set; }

    /// <summary>
    /// Independent of the hint's activation: ActivateBooster does not spend it, and
    /// IsBoosterAvailable does not look at it.
    /// </summary>
    public bool HasFreeHint
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.HasFreeHint, false);
        set => CustomPlayerPrefs.SetBool(PlayerPrefsKeys.HasFreeHint, value);
    }

    public bool IsSlowdownBoosterActivated
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.IsSlowdownBoosterActivated, false);
        set => CustomPlayerPrefs.SetBool(PlayerPrefsKeys.IsSlowdownBoosterActivated, value);
    }

    public bool IsDoubleScoreBoosterActivated
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.IsDoubleScoreBoosterActivated, false);
        set => CustomPlayerPrefs.SetBool(PlayerPrefsKeys.IsDoubleScoreBoosterActivated, value);
    }

    public bool FailScreenBoosterButtonSwitcher
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.FailScreenBoosterButtonSwitcher, false);
        set => CustomPlayerPrefs.SetBool(PlayerPrefsKeys.FailScreenBoosterButtonSwitcher, value);
    }

    public bool IsHintBoosterAvailable => IsBoosterAvailable(BoosterType.Hint);

    /// <summary>
    /// Unlike the hint, slow time stays available while it is activated, because only the level
    /// number counts: level 1 gives false, level 2 gives true as 2 &gt; 1.
    /// </summary>
    public bool IsSlowdownBoosterAvailable => IsBoosterAvailable(BoosterType.SlowTime);

    public bool IsDoubleScoreBoosterAvailable => IsBoosterAvailable(BoosterType.DoubleScore);

    public void ActivateBooster(BoosterType boosterType)
    {
        switch (boosterType)
        {
            case BoosterType.DoubleScore:
                IsDoubleScoreBoosterActivated = true;
                break;
            case BoosterType.SlowTime:
                IsSlowdownBoosterActivated = true;
                break;
            case BoosterType.Hint:
                IsHintBoosterActivated = true;
                break;
            // A type without a flag throws before the event is raised, whereas IsBoosterAvailable
            // and IsBoosterActivated answer false for it.
            default:
                throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null);
        }
        OnBoosterActivated?.Invoke(boosterType);
    }

    /// <summary>The hint while it is not active; slow time from level 2 and double score from level 3.</summary>
    public bool IsBoosterAvailable(BoosterType boosterType) => boosterType switch
    {
        BoosterType.Hint => !IsHintBoosterActivated,
        BoosterType.SlowTime => Statistics.Manager.CurrentLevelNumber > 1,
        BoosterType.DoubleScore => Statistics.Manager.CurrentLevelNumber > 2,
        _ => false,
    };

    public bool IsBoosterActivated(BoosterType boosterType) => boosterType switch
    {
        BoosterType.Hint => IsHintBoosterActivated,
        BoosterType.SlowTime => IsSlowdownBoosterActivated,
        BoosterType.DoubleScore => IsDoubleScoreBoosterActivated,
        _ => false,
    };
}
