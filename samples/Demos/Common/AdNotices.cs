using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using static BrindleHollow.Framework.Ads.Simulator.CustomBannerSettings;

namespace BrindleHollow.Demos.Common;

/// <summary>
/// What each kind of ad last did, as the modules of an ad service tell it, for the demos that show ads at buttons
/// and write each kind's state under them; it also knows whether the banner is up, to show or hide it at one button.
/// </summary>
internal sealed class AdNotices
{
    private readonly List<IEventAds> modules;
    // Notices may arrive on the plugin's thread as well as on the main one.
    private readonly Lock gate = new();
    private readonly Dictionary<AdModule, string> last = new()
    {
        [AdModule.RewardedVideo] = "loading",
        [AdModule.Interstitial] = "loading",
        [AdModule.Banner] = "loading",
    };
    private volatile bool bannerShown;
    private int version;
    private int shownVersion = -1;

    public AdNotices(List<IEventAds> modules)
    {
        this.modules = modules;
        foreach (var module in modules)
        {
            module.OnAdRespond += (_, m, _, result, _, _) => Note(m, result == AdActionResultType.Success ? "ready" : $"load: {result}");
            module.OnAdShow += (_, m, result, _, _, _) =>
            {
                bannerShown |= m == AdModule.Banner && result == AdActionResultType.Success;
                Note(m, result == AdActionResultType.Success ? "on screen" : $"show: {result}");
            };
            module.OnAdHide += (_, m, result, _, _) =>
            {
                bannerShown &= m != AdModule.Banner;
                Note(m, $"closed: {result}");
            };
        }
    }

    public bool BannerShown => bannerShown;

    public T? Module<T>() where T : class => modules.OfType<T>().FirstOrDefault();

    public void ToggleBanner(string placement)
    {
        var banner = Module<IBanner>();
        if (banner == null)
            return;
        if (bannerShown)
            banner.HideBanner();
        else
            banner.ShowBanner(placement);
    }

    /// <summary>Has the labels written again at the next <see cref="Write"/>, for a change of the demo's own.</summary>
    public void Touch()
    {
        lock (gate)
            version++;
    }

    /// <summary>Writes each kind's last notice into its label, only when something changed since the last write.</summary>
    public void Write(Label video, Label interstitial, Label banner, BannerPosition? bannerAt = null)
    {
        lock (gate)
        {
            if (shownVersion == version)
                return;
            shownVersion = version;
            video.Text = "Rewarded video: " + last[AdModule.RewardedVideo];
            interstitial.Text = "Interstitial: " + last[AdModule.Interstitial];
            banner.Text = (bannerAt is { } at ? $"Banner ({at}): " : "Banner: ") + last[AdModule.Banner];
        }
    }

    private void Note(AdModule module, string what)
    {
        lock (gate)
        {
            last[module] = what;
            version++;
        }
    }
}
