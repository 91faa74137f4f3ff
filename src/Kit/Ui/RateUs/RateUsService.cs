using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Kit.Ui.RateUs;

/// <summary>Opens the game's store page and records that the player rated.</summary>
public sealed class RateUsService : SingletonComponent<RateUsService>
{
    /// <summary>How an address is opened; the platform's opener unless replaced.</summary>
    public Action<string> OpenUrl { get; set; } = address => Platform.Opener.Open(address);

    public void RateApp()
    {
        OpenUrl(RateUsSettings.Instance.UrlAndroid);
        SetRated();
    }

    public void SetRated() => RateUsSettings.Instance.WasGameRated = true;

    public bool TryToShowNativeRatePopupIos()
    {
        OpenUrl(RateUsSettings.Instance.UrlIos);
        SetRated();
        return false;
    }
}
