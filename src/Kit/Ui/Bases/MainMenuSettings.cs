/*
 * Holds the main menu's callbacks and value sources as settable properties, with defaults for the
 * bonus and roulette checks.
 */
namespace BrindleHollow.Kit.Ui.Bases;

/// <summary>A plain main-menu settings object; whoever builds it sets the currency and key counts.</summary>
public sealed class MainMenuSettings : IMainMenuSettings
{
    public Action? OnPlayClicked { get; set; }

    /// <summary>
    /// MainMenuScreen throws when this is null and it has a money widget.
    /// </summary>
    public Func<int>? GetCurrencyAmount { get; set; }

    /// <summary>
    /// Needed only by a menu with key indicators.
    /// </summary>
    public Func<int>? KeysCount { get; set; }

    public Func<bool>? IsBonusLevel { get; set; } = static () => false;

    public Func<bool>? IsRouletteAvailable { get; set; } = static () => true;

    public ProgressMap.ProgressMap.IProgressMapDelegate? ProgressMapDelegate { get; set; }

    public Action? OnRouletteClicked { get; set; }

    public Action? OnBuilderClicked { get; set; }

    public Action? OnSettingsClicked { get; set; }

    public Action? OnShopClicked { get; set; }
}
