using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Telemetry.Attribution;

/// <summary>
/// The install-attribution service, reached through its one native class: the player's consent, one start for
/// the process, named events, the service's user id, the campaign of this install, and the reports of
/// cross-promotion impressions and clicks to the service's tracking addresses. All members are static; the type
/// names the native class.
/// </summary>
public sealed class ZkOrvessaManager
{
    /// <summary>The campaign name of an install whose conversion data names none.</summary>
    public const string DefaultCampaignName = "CommonxPromo";

    /// <summary>The parameter that <see cref="LogEvent"/> puts its one value under.</summary>
    public const string SingleParameterKey = "af_param_1";

    private const string ConsentFirstError = "You should call SetUserConsent method before Initialize!";

    private static volatile bool isConsentSpecified;
    private static volatile string campaignName = "";

    private ZkOrvessaManager()
    {
    }

    /// <summary>The start result as the native side reports it.</summary>
    public enum InitializationStatus
    {
        None = 0,
        Success = 1,
        Failed = 2,
        Warning = 3,
    }

    /// <summary>Raised on the native thread with the result of the one start.</summary>
    public static event Action<InitializationStatus>? OnOrvessaInit;

    /// <summary>Raised on the native thread when the conversion data of this install arrives.</summary>
    public static event Action? OnConversionDataReceived;

    /// <summary>Set by the first <see cref="Initialize(OrvessaSettings)"/>, whatever came of it.</summary>
    public static bool IsInitializationStarted { get; private set; }

    /// <summary>
    /// Hands the player's answer to the service. Public and static under this name, since the privacy flow finds
    /// it by name on every class its settings list.
    /// </summary>
    public static void SetUserConsent(bool isConsentAvailable)
    {
        ZkAndroidJavaSingletone<ZkOrvessaManager>.CallStatic("ZkOrvessaSetUserConsent", isConsentAvailable);
        isConsentSpecified = true;
    }

    /// <summary>Starts the service with the settings file's values.</summary>
    public static void Initialize(bool? isDebug = null) => Initialize(ZkOrvessaSettings.GetOrvessaSettings(isDebug));

    /// <summary>
    /// Starts the service, once in the process: every later call does nothing, whatever it brings. Without a
    /// consent given first the application quits instead.
    /// </summary>
    public static void Initialize(OrvessaSettings settings)
    {
        if (IsInitializationStarted)
            return;
        IsInitializationStarted = true;
        if (!isConsentSpecified)
        {
            Log.Error(ConsentFirstError);
            Application.Quit();
            return;
        }
        ZkAndroidJavaSingletone<ZkOrvessaManager>.CallStatic(
            "ZkOrvessaInit",
            settings.DeveloperKey,
            settings.IsDebugEnabled,
            ZkAndroidJavaCallback.ProxyCallback(new Action<int, string?>(OnTrackingStarted), -1),
            ZkAndroidJavaCallback.ProxyCallback(new Action<string?>(OnGetConversionData), -1));
    }

    /// <summary>One named event; pairs keep the dictionary's order, and nothing is escaped, trimmed or cut here.</summary>
    public static void LogRichEvent(string name, Dictionary<string, string>? parameters)
    {
        string?[]? keys = null;
        string?[]? values = null;
        if (parameters != null)
        {
            keys = new string?[parameters.Count];
            values = new string?[parameters.Count];
            var i = 0;
            foreach (var (key, value) in parameters)
            {
                keys[i] = key;
                values[i] = value;
                i++;
            }
        }
        ZkAndroidJavaSingletone<ZkOrvessaManager>.CallStatic("ZkOrvessaLogRichEvent", name, keys?.Length ?? 0, keys, values);
    }

    /// <summary>An event with one value, under <see cref="SingleParameterKey"/>; none is sent as the empty text.</summary>
    public static void LogEvent(string name, string? value) => LogRichEvent(name, new() { [SingleParameterKey] = value ?? "" });

    /// <summary>The service's user id of this install, asked anew at every call.</summary>
    public static string? ZkOrvessaGetOrvessaUID() =>
        ZkAndroidJavaSingletone<ZkOrvessaManager>.CallStatic<string>("ZkOrvessaGetUserID");

    /// <summary>The campaign of this install; asked of the service while none is known.</summary>
    public static string GetCampaignName()
    {
        if (string.IsNullOrEmpty(campaignName))
            campaignName = ZkAndroidJavaSingletone<ZkOrvessaManager>.CallStatic<string>("ZkOrvessaGetCampaignName") ?? "";
        return campaignName;
    }

    public static void SetCustomerUserId(string id) =>
        ZkAndroidJavaSingletone<ZkOrvessaManager>.CallStatic("ZkOrvessaSetCustomerUserId", id);

    /// <summary>Reports that a promotion of the game <paramref name="appId"/> was seen; <paramref name="callback"/> gets whether the service took it.</summary>
    public static void TrackCrossPromoImpression(string? appId, IReadOnlyDictionary<string, string?> parameters, Action<bool>? callback = null) =>
        _ = TrackAsync(ZkOrvessaSettings.ImpressionEndpoint(), appId, parameters, callback);

    /// <summary>Reports that a promotion of the game <paramref name="appId"/> was clicked; <paramref name="callback"/> gets whether the service took it.</summary>
    public static void TrackCrossPromoClick(string? appId, IReadOnlyDictionary<string, string?> parameters, Action<bool>? callback = null) =>
        _ = TrackAsync(ZkOrvessaSettings.ClickEndpoint(), appId, parameters, callback);

    // The store id comes from a server, so it is escaped into one path segment; the client escapes the query.
    // The answer is handled on the caller's context.
    private static async Task TrackAsync(string endpoint, string? appId, IReadOnlyDictionary<string, string?> parameters, Action<bool>? callback)
    {
        var request = new WebRequestHttpClient(endpoint).Get("/" + Uri.EscapeDataString(appId ?? ""));
        foreach (var (key, value) in parameters)
            request.SetParameter(key, value);
        using var cancellation = new CancellationTokenSource();
        bool success;
        try
        {
            var response = await request.SendAsync(cancellation.Token);
            success = response.ResponseCode == 200;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            success = false;
        }
        callback?.Invoke(success);
    }

    private static void OnTrackingStarted(int status, string? error)
    {
        switch (status)
        {
            case (int)InitializationStatus.None:
                CustomDebug.LogErrorFormat("Orvessa initialization status {0}. Something went wrong.", InitializationStatus.None);
                break;
            case (int)InitializationStatus.Failed:
                CustomDebug.LogError("Orvessa initialization fail " + error);
                break;
            case (int)InitializationStatus.Warning:
                CustomDebug.LogWarning("Orvessa initialization warning " + error);
                break;
        }
        OnOrvessaInit?.Invoke((InitializationStatus)status);
    }

    private static void OnGetConversionData(string? campaign)
    {
        campaignName = string.IsNullOrEmpty(campaign) ? DefaultCampaignName : campaign;
        OnConversionDataReceived?.Invoke();
    }
}
