using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>The level, currency and combo cheats.</summary>
public sealed class GameplayTab() : BaseTab(TabIcon.Dice)
{
    /// <summary>Whether "Complete" wins the level (true) or loses it.</summary>
    public static bool levelSuccess = true;

    public override void Create(int index)
    {
        base.Create(index);
        Separator("Level Settings");
        Tumbler("Level success", levelSuccess, v => levelSuccess = v);
        Button("Level", "Complete", () => LevelEventServices.CommonEvents?.FinishLevel(levelSuccess));
        ActionInput("Level number (Press enter to apply)", SetLevelNumber);

        Separator("Currencies");
        ActionInput("Add keys (Press enter to apply)", AddKeys);
        ActionInput("Add soft currency (Press enter to apply)", AddSoftCurrency);
        ActionInput("Add hammers currency (Press enter to apply)", AddHammers);

        // The combo rows start from the game's own figures. Without the game's service there are none to start from,
        // and a row showing a zero would store it as the override, so the rows are left out; the start-up builds the
        // menu only once the service is there.
        if (CachedServices.Game is not { } game)
            return;
        var config = game.GlobalConfig;
        Separator("Combometer");
        FloatInput("Slow time rate", config.BoostersGlobalConfig.slowTimeRate, v => OverrideDevContentProperties.SlowTimeRate = v);
        FloatInput("Double score multiplier", config.BoostersGlobalConfig.doubleScoreRate, v => OverrideDevContentProperties.DoubleScoreRate = v);
        string[] stars = ["Combometer 1st star", "Combometer 2nd star", "Combometer 3rd star"];
        var positions = config.CombometerStarsGlobalConfig.starsPositions;
        for (var i = 0; i < stars.Length; i++)
        {
            var star = i;
            FloatInput(stars[i], star < positions.Count ? positions[star] : 0, v => OverrideDevContentProperties.StarsPositions[star] = v);
        }
    }

    private static void SetLevelNumber(int number)
    {
        if (number <= 0)
        {
            ShowMessage("Level number can't be less than one.");
            return;
        }
        if (CachedServices.PlayerPrefs is { } prefs)
            prefs.Common.CurrentLevelNumber = number;
    }

    private static void AddKeys(int count)
    {
        if (CachedServices.PlayerPrefs?.Keys is not { } keys)
            return;
        keys.AddKeys(count);
        CustomDebug.Log($"Keys count: {keys.KeysCount}/{keys.MaxKeys}");
    }

    private static void AddSoftCurrency(int amount)
    {
        if (CachedServices.PlayerPrefs?.SoftCurrency is not { } coins)
            return;
        coins.AddCurrency(amount, true);
        CustomDebug.Log($"Soft currency count: {coins.CurrencyCount}");
    }

    private static void AddHammers(int amount)
    {
        if (CachedServices.PlayerPrefs?.BuilderCurrency is not { } hammers)
            return;
        hammers.AddCurrency(amount, true);
        CustomDebug.Log($"Hammers count: {hammers.CurrencyCount}");
    }
}
