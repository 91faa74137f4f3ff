/*
 * Carries one achievement record from the plugin's JSON to ZkAchievementGPGS, whose constructor
 * copies most fields and takes the date from LastReportedDate.
 */
using System.Globalization;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>One achievement as the plugin answers it in JSON.</summary>
public sealed class ZkNativeAchievement
{
    public string? id;
    public string? name;
    public string? description;
    /// <summary>
    /// ZkAchievementGPGS narrows this to an int for its points, unchecked.
    /// </summary>
    public long xpValue;
    public ZkAchievementState state;
    public ZkAchievementType type;

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC.</summary>
    public long lastUpdatedTimestamp;

    public int currentSteps;
    public int totalSteps;
    public string? revealedImageUri;
    public string? unlockedImageUri;

    /// <summary>
    /// A timestamp of 86400000 gives 1970-01-02 00:00 UTC and 0 the epoch itself; a value outside
    /// DateTime's range throws ArgumentOutOfRangeException.
    /// </summary>
    public DateTime LastReportedDate => DateTime.UnixEpoch.AddMilliseconds(lastUpdatedTimestamp);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[ZkNativeAchievement] id={0}, name={1}, desc={2}, xpValue={3}, state={4}, type={5}, lastUpdatedTimestamp={6}, steps={7}/{8}, revealedImageUri={9}, unlockedImageUri={10}",
        id, name, description, xpValue, state, type, lastUpdatedTimestamp, currentSteps, totalSteps, revealedImageUri, unlockedImageUri);
}
