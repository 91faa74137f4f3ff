/*
 * Holds sample settings whose initial values serve as fallbacks: the service populates this same
 * instance, and a member that the manifest omits keeps what it had. Remote configuration is
 * applied before the group's values, so if they give MatchesBetweenInterstitials as 5 and 2, it
 * ends at 2. The demo controller prints the record through ToString once initialization completes.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Telemetry.AbTests.Demo;

/// <summary>An example data record with interstitial and banner pacing, for trying the service on its own.</summary>
public sealed class GameTestData : IAbTestData
{
    public int MinLevelForInterstitialShowing = 4;

    public int MatchesBetweenInterstitials = 3;

    public int DelayBetweenInterstitials = 60;

    public int MinLevelForBannerShowing = 2;

    [JsonProperty("isNeedShowInterstitialAfterResult")]
    public bool IsNeedShowInterstitialAfterResult;

    [JsonProperty("isNeedShowInterstitialAfterBackground")]
    public bool IsNeedShowInterstitialAfterBackground;

    [JsonProperty("isNeedShowInactivityInterstitial")]
    public bool IsNeedShowInactivityInterstitial;

    /// <summary>
    /// Writes one "name = value" line per field, with numbers independent of the player's locale.
    /// The last uses Append, so the text ends without a line break.
    /// </summary>
    public override string ToString() => new StringBuilder()
        .AppendLine(CultureInfo.InvariantCulture, $"MinLevelForInterstitialShowing = {MinLevelForInterstitialShowing}")
        .AppendLine(CultureInfo.InvariantCulture, $"MatchesBetweenInterstitials = {MatchesBetweenInterstitials}")
        .AppendLine(CultureInfo.InvariantCulture, $"DelayBetweenInterstitials = {DelayBetweenInterstitials}")
        .AppendLine(CultureInfo.InvariantCulture, $"MinLevelForBannerShowing = {MinLevelForBannerShowing}")
        .AppendLine(CultureInfo.InvariantCulture, $"IsNeedShowInterstitialAfterResult = {IsNeedShowInterstitialAfterResult}")
        .AppendLine(CultureInfo.InvariantCulture, $"IsNeedShowInterstitialAfterBackground = {IsNeedShowInterstitialAfterBackground}")
        .Append(CultureInfo.InvariantCulture, $"IsNeedShowInactivityInterstitial = {IsNeedShowInactivityInterstitial}")
        .ToString();
}
