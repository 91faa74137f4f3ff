/*
 * Copies stored player-services values into JSON under fixed key names, with the image addresses
 * left empty; Profile gives finished text, while Score and Achievement give objects that can still
 * be put into a larger document.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Native.PlayerServices;

/// <summary>The JSON records the player services answer with: profiles, scores and achievements.</summary>
public static class PlayerServicesJson
{
    public static string Profile(LocalPlayer player) => new JObject
    {
        ["id"] = player.Id,
        ["name"] = player.Name,
        ["displayName"] = player.DisplayName,
        ["title"] = player.Title,
        ["iconImageUri"] = "",
        ["hiResImageUri"] = "",
    }.ToString(Formatting.None);

    /// <summary>
    /// The rank is not stored with the entry, so the caller supplies it. The display text uses
    /// invariant grouping: 1234567 reads 1,234,567 whatever the machine's culture.
    /// </summary>
    public static JObject Score(ScoreEntry entry, string playerId, long rank) => new()
    {
        ["score"] = entry.Score,
        ["timestampMillis"] = entry.TimestampMillis,
        ["displayScore"] = entry.Score.ToString("N0", CultureInfo.InvariantCulture),
        ["playerId"] = playerId,
        ["rank"] = rank,
    };

    /// <summary>
    /// The id comes separately because it is the key of the achievements dictionary, not part of
    /// the entry.
    /// </summary>
    public static JObject Achievement(string id, AchievementEntry entry) => new()
    {
        ["id"] = id,
        ["name"] = entry.Name,
        ["description"] = entry.Description,
        ["xpValue"] = entry.XpValue,
        ["state"] = entry.State,
        ["type"] = entry.Type,
        ["lastUpdatedTimestamp"] = entry.LastUpdatedTimestamp,
        ["currentSteps"] = entry.CurrentSteps,
        ["totalSteps"] = entry.TotalSteps,
        ["revealedImageUri"] = "",
        ["unlockedImageUri"] = "",
    };
}
