namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The game's saved player state, in eight typed groups over the preferences store.</summary>
public interface IPlayerPrefsService
{
    ICommonPrefs Common { get; }

    /// <summary>Coins.</summary>
    ICurrencyPrefs SoftCurrency { get; }

    /// <summary>The builder currency, counted as stars.</summary>
    ICurrencyPrefs BuilderCurrency { get; }

    IKeysCountPrefs Keys { get; }

    IBoostersPrefs Boosters { get; }

    ISpecialEventsPrefs SpecialEvents { get; }

    ITimerPrefs Timer { get; }

    ICheatsPrefs Cheats { get; }
}
