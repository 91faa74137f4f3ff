/*
 * Carries one score record from the plugin's JSON to ZkScoreGPGS, which copies its fields and
 * converts the time through Date.
 */
using System.Globalization;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>One leaderboard score as the plugin answers it in JSON.</summary>
public sealed class ZkNativeScore
{
    public long score;

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC.</summary>
    public long timestampMillis;

    public string? displayScore;
    public string? playerId;
    public long rank;

    /// <summary>
    /// Computed at each read: 1500 gives 1.5 seconds past the epoch, in UTC.
    /// </summary>
    public DateTime Date => DateTime.UnixEpoch.AddMilliseconds(timestampMillis);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[ZkNativeScore] score = {0}, timestampMillis = {1}, displayScore = {2}, playerId = {3}, rank = {4}",
        score, timestampMillis, displayScore, playerId, rank);
}
