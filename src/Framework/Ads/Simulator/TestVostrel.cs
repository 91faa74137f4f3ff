/*
 * Draws a column of immediate-mode buttons each frame that drive the static ZkVostrelManager, and
 * logs what it reports back. OnFrame first brings the cached id rows and the set of ad kinds up to
 * date, then lays out rows from a running index, so the position of a row depends on which kinds
 * are in use. Button presses call the manager directly, and outcomes come back through its static
 * events, which OnCreated subscribes to and OnDestroyed releases. Buttons whose result is ignored
 * serve only as labels.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Settings;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>
/// A panel for trying the mediation SDK by hand: its ad unit ids and test mode, consent, the start, and for each kind
/// of ad in use whether one is ready with buttons to show it, and the SDK's version; every notice of the SDK is logged.
/// </summary>
public sealed class TestVostrel : Component
{
    /// <summary>
    /// Being constants, these join with the literals in OnFrame into constant strings, so the
    /// availability rows build no new text each frame.
    /// </summary>
    private const string AvailableText = "True";
    private const string UnavailableText = "False";

    [NotCopied]
    private readonly List<string> keyRows = [];
    /// <summary>
    /// The list that keyRows was built from, compared by reference to tell when the rows are out of
    /// date; null until the first frame.
    /// </summary>
    [NotCopied]
    private List<ZkVostrelSettings.ModuleInfo>? keyRowsOf;
    /// <summary>
    /// The flags of the kinds found in the settings, combined; they decide which groups of buttons
    /// OnFrame draws.
    /// </summary>
    [NotCopied]
    private AdModule modules;
    [NotCopied]
    private string? version;
    [NotCopied]
    private string versionText = "Version == ";
    /// <summary>
    /// Set by OnCreated so that OnDestroyed releases the handlers only if they were added.
    /// </summary>
    [NotCopied]
    private bool subscribed;

    protected override void OnCreated()
    {
        subscribed = true;
        // The events are static and outlive this panel, so a handler added here needs its matching
        // removal in OnDestroyed.
        ZkVostrelManager.OnUserConsentWindowShowed += ConsentWindowShowed;
        ZkVostrelManager.OnUserConsentStatusChange += ConsentStatusChanged;
        ZkVostrelManager.OnAdRequested += AdRequested;
        ZkVostrelManager.OnAdRespond += AdRespond;
        ZkVostrelManager.OnImpressionDataReceive += ImpressionDataReceived;
        ZkVostrelManager.OnVostrelAdShow += AdShow;
        ZkVostrelManager.OnVostrelAdHide += AdHide;
        ZkVostrelManager.OnVostrelAdClick += AdClick;
        ZkVostrelManager.OnVostrelAdExpire += AdExpire;
    }

    protected override void OnDestroyed()
    {
        if (!subscribed)
            return;
        ZkVostrelManager.OnUserConsentWindowShowed -= ConsentWindowShowed;
        ZkVostrelManager.OnUserConsentStatusChange -= ConsentStatusChanged;
        ZkVostrelManager.OnAdRequested -= AdRequested;
        ZkVostrelManager.OnAdRespond -= AdRespond;
        ZkVostrelManager.OnImpressionDataReceive -= ImpressionDataReceived;
        ZkVostrelManager.OnVostrelAdShow -= AdShow;
        ZkVostrelManager.OnVostrelAdHide -= AdHide;
        ZkVostrelManager.OnVostrelAdClick -= AdClick;
        ZkVostrelManager.OnVostrelAdExpire -= AdExpire;
    }

    protected override void OnFrame()
    {
        var gui = ImmediateGui.Shared;
        // Text scales with the window and is cut to a whole number: a height of 1080 gives 37.8,
        // so 37.
        gui.FontSize = (int)(Screen.Height * 0.035f);
        var row = 0;
        var infos = ZkVostrelSettings.ModuleInfos;
        // Must come before the checks on modules below, since it fills that field from the same
        // list.
        RefreshKeyRows(infos);
        for (var i = 0; i < keyRows.Count; i++)
            gui.Button(Row(row++), keyRows[i]);
        gui.Button(Row(row++), ZkVostrelSettings.IsTestModeActive ? "Is Test Mode = True" : "Is Test Mode = False");
        // The button only ever grants consent; nothing on the panel withdraws it.
        if (gui.Button(Row(row++), "SetUserConsent"))
            ZkVostrelManager.SetUserConsent(true);
        if (gui.Button(Row(row++), "Initialize "))
            ZkVostrelManager.Initialize();
        if ((modules & AdModule.Interstitial) != 0)
        {
            gui.Button(Row(row++), ZkVostrelManager.IsInterstitialAvailable ? "Interstitial Available == " + AvailableText : "Interstitial Available == " + UnavailableText);
            // Drawn whether or not an ad is available, so a press passes the request to the
            // manager in either case.
            if (gui.Button(Row(row++), "Show Interstitial"))
                ZkVostrelManager.ShowInterstitial();
        }
        if ((modules & AdModule.RewardedVideo) != 0)
        {
            gui.Button(Row(row++), ZkVostrelManager.IsVideoAvailable ? "Video Available == " + AvailableText : "Video Available == " + UnavailableText);
            if (gui.Button(Row(row++), "Show Video"))
                ZkVostrelManager.ShowVideo();
        }
        if ((modules & AdModule.Banner) != 0)
        {
            gui.Button(Row(row++), ZkVostrelManager.IsBannerAvailable ? "Banner Available == " + AvailableText : "Banner Available == " + UnavailableText);
            if (gui.Button(Row(row++), "Show Banner"))
                ZkVostrelManager.ShowBanner();
            if (gui.Button(Row(row++), "Hide Banner"))
                ZkVostrelManager.HideBanner();
        }
        var current = ZkVostrelManager.SDKVersion;
        // The label is joined again only when the version changes; while both are null, the
        // initial text stays.
        if (!string.Equals(current, version, StringComparison.Ordinal))
        {
            version = current;
            versionText = "Version == " + current;
        }
        gui.Button(Row(row), versionText);
    }

    /// <summary>
    /// Rows are 6% of the height with a 1% gap, starting 3% down. Row 2 starts at 0.03 + 0.14 =
    /// 17%, and row 13 runs from 94% to the bottom edge, so 14 rows fit: three ids, test mode,
    /// consent, start, seven for the three kinds and the version.
    /// </summary>
    private Rect Row(int index) =>
        new(Screen.Width * 0.1f, Screen.Height * (0.03f + 0.07f * index), Screen.Width * 0.8f, Screen.Height * 0.06f);

    // The modules and ids change only when the A/B test hands over its own, so their rows are made again only then.
    private void RefreshKeyRows(List<ZkVostrelSettings.ModuleInfo> infos)
    {
        // The count check also catches entries added to or removed from the same list; an id
        // replaced within it does not cause a rebuild.
        if (ReferenceEquals(infos, keyRowsOf) && keyRows.Count == infos.Count)
            return;
        keyRowsOf = infos;
        keyRows.Clear();
        // Cleared first so that a kind missing from the new list loses its buttons.
        modules = AdModule.None;
        foreach (var info in infos)
        {
            keyRows.Add(Format("{0} key = {1}", info.module, info.moduleId));
            modules |= info.module;
        }
    }

    /// <summary>
    /// The invariant culture keeps numbers alike on every machine, and a null value prints as
    /// nothing.
    /// </summary>
    private static string Format(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private static void ConsentWindowShowed() => Log.Info("OnVostrelUserConsentWindowShowed");

    /// <summary>
    /// The status is read from the manager when the notice arrives, as the event itself carries
    /// only the consent flag, result and error.
    /// </summary>
    private static void ConsentStatusChanged(bool isConsentAvailable, AdActionResultType result, string? error) =>
        Log.Info(Format("OnVostrelUserConsentStatusChange: IsConsentAvailable = {0}; Status: ", isConsentAvailable)
            + Format("{0}; Result = {1}; ", ZkVostrelManager.CurrentConsentStatus, result)
            + "Error: " + error + ";");

    private static void AdRequested(AdModule module, string? adId) =>
        Log.Info(Format("OnVostrelAdRequested: AdType = {0}; AdId = {1}", module, adId));

    private static void AdRespond(AdModule module, int delay, AdActionResultType result, string? error, string? adId) =>
        Log.Info(Format("OnVostrelAdRespond: AdType = {0}; AdId = {1}; ", module, adId) + Format("Result = {0}; Error: {1}; Delay = {2}", result, error, delay));

    /// <summary>
    /// Fixed notation with 17 decimals keeps very small revenues out of exponent form; 0.5 is
    /// logged as 0.50000000000000000.
    /// </summary>
    private static void ImpressionDataReceived(AdModule module, string? json, string? adId, float revenue) =>
        Log.Info(Format("OnVostrelImpressionDataReceive: AdType = {0}; AdId = {1}; ", module, adId)
            + "Revenue " + revenue.ToString("F17", CultureInfo.InvariantCulture) + " Json = " + json);

    private static void AdShow(AdModule module, AdActionResultType result, int delay, string? error, string? adId) =>
        Log.Info(Format("OnVostrelAdShow: AdType = {0}; AdId = {1}; Result = {2};", module, adId, result) + Format(" Error: {0}; Delay = {1}", error, delay));

    private static void AdHide(AdModule module, AdActionResultType result, string? error, string? adId) =>
        Log.Info(Format("OnVostrelAdHide: AdType = {0}; AdId = {1};", module, adId) + Format(" Result = {0}; Error: {1}; ", result, error));

    private static void AdClick(AdModule module, string? adId) =>
        Log.Info(Format("OnVostrelAdClick: AdType = {0}; AdId = {1}", module, adId));

    private static void AdExpire(AdModule module, int delay, string? adId) =>
        Log.Info(Format("OnVostrelAdExpire: AdType = {0}; Delay = {1}; AdId = {2};", module, delay, adId));
}
