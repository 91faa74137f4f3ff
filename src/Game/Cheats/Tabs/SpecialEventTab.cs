using BrindleHollow.Framework.DevMenu.Tabs;
namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>The special-event tab's buttons and input, which the special-event service answers.</summary>
public sealed class SpecialEventTab() : BaseTab(TabIcon.Cart)
{
    /// <summary>"Timer" "Complete".</summary>
    public static event Action? OnTimerCompleted;

    /// <summary>"Timer" "Nearly Complete".</summary>
    public static event Action? OnTimerNearlyCompleted;

    /// <summary>"Time Cooldown" "Complete".</summary>
    public static event Action? OnTimeCooldownCompleted;

    /// <summary>"Level Cooldown" "Complete".</summary>
    public static event Action? OnLevelCooldownCompleted;

    /// <summary>"Set collected items count (Press enter to apply)", with the entered value.</summary>
    public static event Action<int>? OnCollectedItemsCountChanged;

    public static void RaiseTimerCompleted() => OnTimerCompleted?.Invoke();

    public static void RaiseTimerNearlyCompleted() => OnTimerNearlyCompleted?.Invoke();

    public static void RaiseTimeCooldownCompleted() => OnTimeCooldownCompleted?.Invoke();

    public static void RaiseLevelCooldownCompleted() => OnLevelCooldownCompleted?.Invoke();

    public static void RaiseCollectedItemsCountChanged(int value) => OnCollectedItemsCountChanged?.Invoke(value);

    public override void Create(int index)
    {
        base.Create(index);
        Separator("Special Event Progress");
        Button("Timer", "Complete", RaiseTimerCompleted);
        Button("Timer", "Nearly Complete", RaiseTimerNearlyCompleted);
        Button("Time Cooldown", "Complete", RaiseTimeCooldownCompleted);
        Button("Level Cooldown", "Complete", RaiseLevelCooldownCompleted);
        ActionInput("Set collected items count (Press enter to apply)", RaiseCollectedItemsCountChanged);
    }
}
