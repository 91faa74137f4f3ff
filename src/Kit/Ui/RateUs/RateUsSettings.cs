using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Kit.Ui.RateUs;

/// <summary>The store addresses of the game and the two stored flags of the rating prompt.</summary>
public sealed class RateUsSettings : ScriptableSingleton<RateUsSettings>
{
    public const string WasGameRatedKey = "was_game_rated";
    public const string WasRateUsShownKey = "was_rate_us_shown";

    public string urlIos = "";
    public string urlAndroid = "";

    public string UrlIos => urlIos;

    public string UrlAndroid => urlAndroid;

    /// <summary>Whether the prompt was ever shown on this install; written without flushing the store.</summary>
    public bool WasGameRateShown
    {
        get => CustomPlayerPrefs.GetBool(WasRateUsShownKey, false);
        set => CustomPlayerPrefs.SetBool(WasRateUsShownKey, value, false);
    }

    public bool WasGameRated
    {
        get => CustomPlayerPrefs.GetBool(WasGameRatedKey, false);
        set => CustomPlayerPrefs.SetBool(WasGameRatedKey, value, false);
    }
}
