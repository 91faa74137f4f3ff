using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Foundation.Statistics;

/// <summary>
/// The player's sound, music and vibration switches, level number, keys, stars, soft currency and country code.
/// Nothing is kept in memory: every access reads or writes the preferences store, without a flush.
/// </summary>
public sealed class StatisticsManager : IStatisticsManager, IRegisterable
{
    public const string SettingsVibrationState = "settings_vibration_state";
    public const string SettingsMusicState = "settings_music_state";
    public const string SettingsSoundState = "settings_sound_state";
    public const string CurrentLevelNumberKey = "current_level_number";
    public const string CurrentKeysCountKey = "current_keys_count";
    public const string CurrentStarsCountKey = "current_stars_count";
    public const string SoftCurrencyKey = "soft_currency";
    public const string CountryCodeKey = "country_code";
    public const bool IsVibrationEnabledByDefault = true;
    public const bool IsMusicEnabledByDefault = true;
    public const bool IsSoundEnabledByDefault = true;
    public const int CurrentLevelNumberByDefault = 1;
    public const int CurrentKeysCountByDefault = 0;
    public const int CurrentStarsCountByDefault = 0;
    public const int SoftCurrencyDefault = 0;
    public const string ChinaCountryCode = "ch";

    private readonly TypedPreferences? prefs;

    /// <summary>A manager over the player's preferences store.</summary>
    public StatisticsManager()
    {
    }

    /// <summary>A manager over the store of <paramref name="prefs"/>.</summary>
    public StatisticsManager(TypedPreferences prefs) => this.prefs = prefs;

    /// <summary>Raised with the new number when the level number changes.</summary>
    public event Action<int>? OnCurrentLevelChanged;

    public int Order => -10;

    public int ServiceId => 20;

    public bool IsVibrationEnabled
    {
        get => Prefs.GetBool(SettingsVibrationState, IsVibrationEnabledByDefault);
        set => Prefs.SetBool(SettingsVibrationState, value);
    }

    public bool IsMusicEnabled
    {
        get => Prefs.GetBool(SettingsMusicState, IsMusicEnabledByDefault);
        set => Prefs.SetBool(SettingsMusicState, value);
    }

    public bool IsSoundEnabled
    {
        get => Prefs.GetBool(SettingsSoundState, IsSoundEnabledByDefault);
        set => Prefs.SetBool(SettingsSoundState, value);
    }

    /// <summary>Setting a new number writes it and raises <see cref="OnCurrentLevelChanged"/>; the same number does nothing.</summary>
    public int CurrentLevelNumber
    {
        get => Prefs.GetInt(CurrentLevelNumberKey, CurrentLevelNumberByDefault);
        set
        {
            if (value == CurrentLevelNumber)
                return;
            Prefs.SetInt(CurrentLevelNumberKey, value);
            OnCurrentLevelChanged?.Invoke(value);
        }
    }

    public int CurrentKeysCount
    {
        get => Prefs.GetInt(CurrentKeysCountKey, CurrentKeysCountByDefault);
        set => SetCounter(CurrentKeysCountKey, CurrentKeysCountByDefault, value);
    }

    public int CurrentStarsCount
    {
        get => Prefs.GetInt(CurrentStarsCountKey, CurrentStarsCountByDefault);
        set => SetCounter(CurrentStarsCountKey, CurrentStarsCountByDefault, value);
    }

    public int SoftCurrency
    {
        get => Prefs.GetInt(SoftCurrencyKey, SoftCurrencyDefault);
        set => SetCounter(SoftCurrencyKey, SoftCurrencyDefault, value);
    }

    public string CountryCode
    {
        get => Prefs.GetString(CountryCodeKey);
        set => Prefs.SetString(CountryCodeKey, value);
    }

    /// <summary>True exactly when the country code is "ch", in lower case.</summary>
    public bool IsLocatedInChina => CountryCode == ChinaCountryCode;

    private TypedPreferences Prefs => prefs ?? CustomPlayerPrefs.Prefs;

    /// <summary>Registers this manager as the one <see cref="IStatisticsManager"/> and completes at once.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<StatisticsManager>(this).BindTo<IStatisticsManager>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    // A counter is written only when it changes.
    private void SetCounter(string key, int defaultValue, int value)
    {
        if (Prefs.GetInt(key, defaultValue) != value)
            Prefs.SetInt(key, value);
    }
}
