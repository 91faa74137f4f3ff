using System.Globalization;
using System.Runtime.Serialization.Json;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using System.Xml.XPath;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Adapters;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Foundation.Scheduling;

namespace BrindleHollow.Framework.Ads.Mediation;

/// <summary>
/// The one road to the mediation SDK inside the plugin: starts it, passes the player's consent, asks whether each
/// kind of ad is ready, shows and hides ads, and raises the plugin's notices as static events. The load and close
/// notices reach their subscribers on the main thread on the next frame; every other notice arrives on the
/// plugin's thread, so their subscribers must not assume the main thread.
/// </summary>
public sealed class ZkVostrelManager
{
    public const string METHOD_SET_CORE_CALLBACKS = "ZkVostrelSetCoreCallbacks";
    public const string METHOD_SET_AD_CALLBACKS = "ZkVostrelSetAdCallbacks";
    public const string METHOD_INIT = "ZkVostrelManagerInit";
    public const string METHOD_SET_USER_CONSENT = "ZkVostrelSetUserConsent";
    public const string METHOD_IS_VIDEO_AVAILABLE = "ZkVostrelManagerIsVideoAvailable";
    public const string METHOD_IS_INTERSTITIAL_AVAILABLE = "ZkVostrelManagerIsInterstitialAvailable";
    public const string METHOD_IS_BANNER_AVAILABLE = "ZkVostrelBannerAvailable";
    public const string METHOD_SHOW_VIDEO = "ZkVostrelManagerShowVideo";
    public const string METHOD_SHOW_INTERSTITIAL = "ZkVostrelManagerShowInterstitial";
    public const string METHOD_SHOW_BANNER = "ZkVostrelShowBanner";
    public const string METHOD_HIDE_BANNER = "ZkVostrelHideBanner";
    public const string METHOD_VERSION = "ZkVostrelManagerVersion";

    /// <summary>Where the revenue stands in an impression record read as an element tree.</summary>
    public const string RevenueJsonParameterName = "//publisher_revenue";

    public const string ConsentMissingError = "You should call SetUserConsent method before Initialize!";

    // Proxy times: below 0 on the plugin's thread at once, 0 on the main thread on the next frame.
    private const float OnPluginThread = -1;
    private const float OnMainThread = 0;

    private static volatile bool isConsentSpecified;
    private static int currentConsentStatus;

    // Only static members: the type itself names the plugin's class to the bridge.
    private ZkVostrelManager()
    {
    }

    public static event Action<AdModule, string?, string?, float>? OnImpressionDataReceive;

    public static event Action<AdModule, string?>? OnAdRequested;

    /// <summary>(module, delay, result, error description, ad identifier).</summary>
    public static event Action<AdModule, int, AdActionResultType, string?, string?>? OnAdRespond;

    /// <summary>(module, result, delay, error description, ad identifier).</summary>
    public static event Action<AdModule, AdActionResultType, int, string?, string?>? OnVostrelAdShow;

    /// <summary>(module, result, error description, ad identifier).</summary>
    public static event Action<AdModule, AdActionResultType, string?, string?>? OnVostrelAdHide;

    public static event Action<AdModule, string?>? OnVostrelAdClick;

    /// <summary>(module, delay, ad identifier).</summary>
    public static event Action<AdModule, int, string?>? OnVostrelAdExpire;

    /// <summary>(consent available, result, error description); the plugin's sign that the SDK has started.</summary>
    public static event Action<bool, AdActionResultType, string?>? OnUserConsentStatusChange;

    public static event Action? OnUserConsentWindowShowed;

    /// <summary>The consent state of the last consent-status notice.</summary>
    public static VostrelConsentStatus CurrentConsentStatus => (VostrelConsentStatus)Volatile.Read(ref currentConsentStatus);

    public static bool IsVideoAvailable => Call<bool>(METHOD_IS_VIDEO_AVAILABLE);

    public static bool IsInterstitialAvailable => Call<bool>(METHOD_IS_INTERSTITIAL_AVAILABLE);

    public static bool IsBannerAvailable => Call<bool>(METHOD_IS_BANNER_AVAILABLE);

    public static string? SDKVersion => Call<string?>(METHOD_VERSION);

    public static void Initialize() => Initialize(ZkVostrelSettings.GetVostrelSettings());

    public static void InitializeWithABTestData(VostrelAbTestKeysData data)
    {
        ZkVostrelSettings.SetAbTestKeysData(data);
        Initialize();
    }

    /// <summary>
    /// Starts the SDK with the modules, ad unit ids, networks and banner of <paramref name="settings"/>. Without consent
    /// given first (and no consent dialog asked for) the application quits and nothing reaches the plugin.
    /// </summary>
    public static void Initialize(VostrelSettings settings)
    {
        if (!isConsentSpecified && !settings.IsNeedShowUserConsentDialog)
        {
            Log.Error(ConsentMissingError);
            Application.Quit();
            return;
        }
        var modules = settings.GetModules();
        var selected = settings.GetAllSelectedModules();
        var configuration = new Dictionary<string, Dictionary<string, object>>();
        foreach (var adapter in settings.Adapters)
        {
            if ((adapter.AdapterModule & selected) == 0 || (adapter.GetAdapterPlatform() & VostrelAdapterPlatform.Android) == 0)
                continue;
            configuration[adapter.GetAdapterConfigurationClassName()] = adapter.AdapterDictionaryInfo;
        }
        var configurationJson = Foundation.Json.Json.Serialize(configuration);

        if (modules.Length > 0)
        {
            // The scheduler carries the load and close notices to the main thread; only the main thread can make it.
            if (MainThread.IsCurrent)
                _ = Scheduler.Instance;
            Call(METHOD_SET_CORE_CALLBACKS,
                ZkAndroidJavaCallback.ProxyCallback(new Action<int, string?, string?>(ImpressionDataReceive), OnPluginThread),
                ZkAndroidJavaCallback.ProxyCallback(new Action<int, string?>(AdRequested), OnPluginThread),
                ZkAndroidJavaCallback.ProxyCallback(new Action<int, int, int, string?, string?>(AdRespond), OnMainThread));
            Call(METHOD_SET_AD_CALLBACKS,
                ZkAndroidJavaCallback.ProxyCallback(new Action<int, int, int, string?, string?>(AdShow), OnPluginThread),
                ZkAndroidJavaCallback.ProxyCallback(new Action<int, int, string?, string?>(AdHide), OnMainThread),
                ZkAndroidJavaCallback.ProxyCallback(new Action<int, string?>(AdClick), OnPluginThread),
                ZkAndroidJavaCallback.ProxyCallback(new Action<int, int, string?>(AdExpire), OnPluginThread));
        }

        var banner = settings.BannerSettings;
        Call(METHOD_INIT,
            NativeValue.Of(Array.ConvertAll(modules, m => (int)m)),
            NativeValue.Of(settings.GetModuleIds()),
            NativeValue.Of(settings.GetCustomAdaptersNames()),
            configurationJson,
            (int)banner.sizeType,
            (int)banner.position,
            (int)banner.customBannerSize.X,
            (int)banner.customBannerSize.Y,
            banner.isNeedUseSafeArea ? 1 : 0,
            settings.IsTestModeActive ? 1 : 0,
            settings.IsNeedShowUserConsentDialog ? 1 : 0,
            ZkAndroidJavaCallback.ProxyCallback(new Action<int, int, string?>(ConsentStatusChanged), OnPluginThread),
            ZkAndroidJavaCallback.ProxyCallback(new Action(ConsentWindowShowed), OnPluginThread));
    }

    public static void SetUserConsent(bool isConsentAvailable)
    {
        Call(METHOD_SET_USER_CONSENT, isConsentAvailable);
        isConsentSpecified = true;
    }

    /// <summary>Shows a rewarded video when one is ready; false, with no plugin call, when none is.</summary>
    public static bool ShowVideo() => ShowWhen(IsVideoAvailable, METHOD_SHOW_VIDEO);

    /// <summary>Shows an interstitial when one is ready; false, with no plugin call, when none is.</summary>
    public static bool ShowInterstitial() => ShowWhen(IsInterstitialAvailable, METHOD_SHOW_INTERSTITIAL);

    /// <summary>Shows the banner when one is ready; false, with no plugin call, when none is.</summary>
    public static bool ShowBanner() => ShowWhen(IsBannerAvailable, METHOD_SHOW_BANNER);

    public static void HideBanner() => Call(METHOD_HIDE_BANNER);

    /// <summary>The revenue of an impression record: its first "publisher_revenue" anywhere, 0 when absent or not a number.</summary>
    public static float ReadRevenue(string impressionJson)
    {
        using var reader = JsonReaderWriterFactory.CreateJsonReader(Encoding.UTF8.GetBytes(impressionJson), XmlDictionaryReaderQuotas.Max);
        var element = XDocument.Load(reader).XPathSelectElement(RevenueJsonParameterName);
        if (element == null)
            return 0;
        return float.TryParse(element.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue) ? revenue : 0;
    }

    private static bool ShowWhen(bool available, string method)
    {
        if (!available)
            return false;
        Call(method);
        return true;
    }

    private static void ImpressionDataReceive(int adType, string? impressionJson, string? adId)
    {
        var handlers = OnImpressionDataReceive;
        if (handlers == null)
            return;
        float revenue;
        try
        {
            revenue = ReadRevenue(impressionJson ?? "");
        }
        catch (XmlException)
        {
            // The record is not JSON: the notice is dropped, and its text, which may carry ids, is not logged.
            Log.Error("An impression record of the mediation SDK is not valid JSON; the notice is dropped.");
            return;
        }
        handlers((AdModule)adType, impressionJson, adId, revenue);
    }

    private static void AdRequested(int adType, string? adId) => OnAdRequested?.Invoke((AdModule)adType, adId);

    private static void AdRespond(int adType, int delay, int responseType, string? error, string? adId) =>
        OnAdRespond?.Invoke((AdModule)adType, delay, (AdActionResultType)responseType, error, adId);

    private static void AdShow(int adType, int responseType, int delay, string? error, string? adId) =>
        OnVostrelAdShow?.Invoke((AdModule)adType, (AdActionResultType)responseType, delay, error, adId);

    private static void AdHide(int adType, int responseType, string? error, string? adId) =>
        OnVostrelAdHide?.Invoke((AdModule)adType, (AdActionResultType)responseType, error, adId);

    private static void AdClick(int adType, string? adId) => OnVostrelAdClick?.Invoke((AdModule)adType, adId);

    private static void AdExpire(int adType, int delay, string? adId) => OnVostrelAdExpire?.Invoke((AdModule)adType, delay, adId);

    private static void ConsentStatusChanged(int consentStatus, int responseType, string? error)
    {
        Volatile.Write(ref currentConsentStatus, consentStatus);
        var status = (VostrelConsentStatus)consentStatus;
        var available = status is VostrelConsentStatus.StatusConsented or VostrelConsentStatus.StatusPotentialWhitelist or VostrelConsentStatus.StatusUnknown;
        OnUserConsentStatusChange?.Invoke(available, (AdActionResultType)responseType, error);
    }

    private static void ConsentWindowShowed() => OnUserConsentWindowShowed?.Invoke();

    private static void Call(string method, params NativeValue[] args) => ZkAndroidJavaSingletone<ZkVostrelManager>.CallStatic(method, args);

    private static T Call<T>(string method) => ZkAndroidJavaSingletone<ZkVostrelManager>.CallStatic<T>(method);
}
