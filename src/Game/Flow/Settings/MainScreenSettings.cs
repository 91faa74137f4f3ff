/*
 * Supplies the main menu with counts, flags and click callbacks. The two counts are delegates that
 * look the preferences service up at every call, so a menu can keep one and still see later
 * changes. The click callbacks stay null until they are assigned.
 */
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.ProgressMap;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The main menu's buttons and the counts it shows, read from the player's state at each call.</summary>
public class MainScreenSettings : IMainMenuSettings
{
    /// <summary>
    /// Gives 0 rather than throwing while no preferences service is registered.
    /// </summary>
    private static readonly Func<int> Coins = static () => CachedServices.PlayerPrefs?.SoftCurrency.CurrencyCount ?? 0;
    private static readonly Func<int> Keys = static () => CachedServices.PlayerPrefs?.Keys.KeysCount ?? 0;
    private static readonly Func<bool> No = static () => false;

    public Action? OnPlayClicked { get; set; }

    public Func<int>? GetCurrencyAmount => Coins;

    public Func<int>? KeysCount => Keys;

    public Func<bool>? IsBonusLevel => No;

    public Func<bool>? IsRouletteAvailable => No;

    public ProgressMap.IProgressMapDelegate? ProgressMapDelegate => null;

    public Action? OnRouletteClicked { get; set; }

    public Action? OnBuilderClicked { get; set; }

    public Action? OnSettingsClicked { get; set; }

    public Action? OnShopClicked { get; set; }
}
