using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.Bases;

/// <summary>What the flow hands the main menu: its button actions and the values it shows.</summary>
public interface IMainMenuSettings : IScreenSettings
{
    Action? OnPlayClicked { get; }

    /// <summary>Read at initialization and at every re-enable when the screen has a money widget.</summary>
    Func<int>? GetCurrencyAmount { get; }

    Func<int>? KeysCount { get; }

    Func<bool>? IsBonusLevel { get; }

    Func<bool>? IsRouletteAvailable { get; }

    /// <summary>When set, the progress map is started with it.</summary>
    ProgressMap.ProgressMap.IProgressMapDelegate? ProgressMapDelegate { get; }

    Action? OnRouletteClicked { get; }

    Action? OnBuilderClicked { get; }

    Action? OnSettingsClicked { get; }

    Action? OnShopClicked { get; }
}
