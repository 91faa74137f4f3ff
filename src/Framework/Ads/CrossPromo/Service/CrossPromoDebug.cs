/*
 * Builds and gates the module's log lines: both Log overloads end in one check of IsEnabled, and
 * only then does Format join the prefix, the tag and the message before CustomDebug writes the
 * line.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The module's debug log: lines go out only while the settings' debug flag is set.</summary>
public static class CrossPromoDebug
{
    public const string ApiClientTag = "[ApiClient - V2]";
    public const string ContentProviderTag = "[ContentProvider]";
    public const string CrossPromoTag = "[CrossPromo]";
    public const string InterstitialTag = "[Interstitial]";
    public const string VideoPlayerTag = "[VideoPlayer]";
    public const string ServiceTag = "[CrossPromoService]";
    public const string AdSourceTag = "[Ad Source]";
    public const string WebViewTag = "[Web View]";

    /// <summary>
    /// Exists is asked first so that Instance is not touched while there are no settings; logging
    /// is then simply off.
    /// </summary>
    public static bool IsEnabled => Settings<CrossPromoSettings>.Exists && Settings<CrossPromoSettings>.Instance.IsDebug;

    public static void Log(string? tag, object? message)
    {
        if (IsEnabled)
            CustomDebug.Log(Format(tag, message));
    }

    /// <summary>
    /// Log(ServiceTag, "x") gives "[CrossPromo][CrossPromoService] :: x"; this overload leaves the
    /// tag out and gives "[CrossPromo] :: x".
    /// </summary>
    public static void Log(object? message) => Log(null, message);

    /// <summary>"[CrossPromo]", the tag and the message.</summary>
    public static string Format(string? tag, object? message) => $"{CrossPromoTag}{tag ?? ""} :: {message}";
}
