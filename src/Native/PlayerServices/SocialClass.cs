/*
 * Answers score, achievement, sign-out and permission calls from the player's local store, with no
 * server behind them. The constructor binds each native name to a handler; a handler with a
 * callback computes its result first and then hands it to the plugin thread, while the others
 * return directly or open a popup. Reads and changes go through the one shared store, passed as
 * delegates. Loads return JSON text, and the two popup screens build plain text from the same
 * data.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Overlay;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Native.PlayerServices;

/// <summary>
/// The native player services class: leaderboards, achievements, their screens, sign-out and permissions, for the
/// local player of <see cref="PlayerServicesStore"/>. Answers arrive through callbacks on the plugin thread; a
/// player who is not signed in gets failures (false, or empty text for a load).
/// </summary>
public sealed class SocialClass : NativeClass
{
    public const string Word = "ZkSocialGPGS";

    /// <summary>Leaderboard kinds and time spans as the callers number them.</summary>
    private const int CurrentPlayer = 0;
    /// <summary>
    /// Kind and span arrive as separate arguments, so both may use 0 without a clash.
    /// </summary>
    private const int Daily = 0;
    private const int Weekly = 1;

    private readonly PlayerServicesStore store;
    // Taken when made, on the loop's thread: calls also arrive on the plugin thread and timers, where no loop is current.
    private readonly WallClock clock = GameLoop.Current?.Clock ?? WallClock.System;

    public SocialClass(PlayerServicesStore store, NativeOverlay overlay)
        : base(NativeBridge.ClassNameOf(Word))
    {
        this.store = store;
        // The number after each name covers the arguments its handler reads, from index 0; a
        // callback, where there is one, comes last.
        Define("ZkSocialGPGSInit", 1, args => { WebClientId = args.String(0); });
        Define("ZkSocialGPGSLoadScores", 5, args =>
            PluginThread.Invoke(args.Callback(4), LoadScores(args.String(0) ?? "", args.Int(1), args.Int(2), args.Int(3))));
        Define("ZkSocialGPGSSubmitScore", 3, args =>
            PluginThread.Invoke(args.Callback(2), SubmitScore(args.Long(0), args.String(1) ?? "")));
        Define("ZkSocialGPGSUnlockAchievement", 2, args =>
            PluginThread.Invoke(args.Callback(1), Unlock(args.String(0) ?? "")));
        Define("ZkSocialGPGSLoadAchievements", 1, args => PluginThread.Invoke(args.Callback(0), LoadAchievements()));
        // The text is built inside the handler, so each opening shows the store as it is at that
        // moment.
        Define("ZkSocialGPGSShowAchievementsUI", 0, _ => overlay.ShowPopup(new PopupRequest("Achievements", AchievementsText(), false, [new PopupButton("OK", null)], true)));
        Define("ZkSocialGPGSShowLeaderboardUI", 0, _ => overlay.ShowPopup(new PopupRequest("Leaderboards", LeaderboardsText(), false, [new PopupButton("OK", null)], true)));
        Define("ZkSocialGPGSSignOut", 0, _ => store.Change(static d => d.SignedIn = false));
        // There is no server to exchange a code with.
        Define("ZkSocialGPGSGetServerAuthCode", 0, _ => NativeValue.None);
        Define("ZkSocialGPGSRequestPermission", 2, args =>
            PluginThread.Invoke(args.Callback(1), LocalUserClass.RequestPermission(store, args.Int(0))));
        Define("ZkSocialGPGSHasPermission", 1, args => LocalUserClass.HasPermission(store, args.Int(0)));
    }

    /// <summary>The web client id the services were started with; none until then.</summary>
    public string? WebClientId { get; private set; }

    /// <summary>
    /// Picks the highest stored score at or after the start of the span. The kind then decides the
    /// shape of the answer: one JSON object for the current player, otherwise a JSON array.
    /// </summary>
    private string LoadScores(string leaderboard, int type, int span, int rowCount)
    {
        return store.Read(data =>
        {
            if (!data.SignedIn)
                return "";
            var since = SpanStart(span);
            ScoreEntry? best = null;
            if (data.Leaderboards.TryGetValue(leaderboard, out var entries))
            {
                foreach (var entry in entries)
                {
                    // Strictly greater, so of two equal scores the one earlier in the list wins.
                    if (entry.TimestampMillis >= since && (best == null || entry.Score > best.Score))
                        best = entry;
                }
            }
            if (type == CurrentPlayer)
                return best == null ? "" : PlayerServicesJson.Score(best, data.Player.Id, 1).ToString(Formatting.None);
            // The store holds only the local player's scores, so the array has at most one row. A
            // row count of 0, or no score in the span, gives "[]" rather than empty text.
            var rows = new JArray();
            if (best != null && rowCount != 0)
                rows.Add(PlayerServicesJson.Score(best, data.Player.Id, 1));
            return rows.ToString(Formatting.None);
        });
    }

    private bool SubmitScore(long score, string leaderboard)
    {
        if (leaderboard.Length == 0 || !store.Read(static d => d.SignedIn))
            return false;
        // Read once, so that the new entry's timestamp and the pruning cutoff are measured from
        // the same instant.
        var now = store.NowMillis;
        store.Change(data =>
        {
            if (!data.Leaderboards.TryGetValue(leaderboard, out var entries))
                data.Leaderboards[leaderboard] = entries = [];
            entries.Add(new ScoreEntry { Score = score, TimestampMillis = now });
            // The new score is already in the list, so it competes for best. The best entry
            // outlives the history limit because a load without a daily or weekly span still has
            // to find it; other entries go once they are older than the cutoff.
            var best = entries.MaxBy(e => e.Score);
            var oldest = now - (long)PlayerServicesStore.ScoreHistory.TotalMilliseconds;
            entries.RemoveAll(e => e != best && e.TimestampMillis < oldest);
        });
        return true;
    }

    private bool Unlock(string achievement)
    {
        if (achievement.Length == 0 || !store.Read(static d => d.SignedIn))
            return false;
        var now = store.NowMillis;
        store.Change(data =>
        {
            if (!data.Achievements.TryGetValue(achievement, out var entry))
                data.Achievements[achievement] = entry = new AchievementEntry { Name = achievement };
            // State 0 means unlocked. Leaving here keeps the time of the first unlock, and the
            // caller still gets true for a repeat.
            if (entry.State == 0)
                return;
            entry.State = 0;
            entry.CurrentSteps = entry.TotalSteps;
            entry.LastUpdatedTimestamp = now;
        });
        return true;
    }

    private string LoadAchievements() => store.Read(data =>
    {
        if (!data.SignedIn)
            return "";
        var list = new JArray();
        // Ordinal order by id keeps the list independent of the dictionary's order and of the
        // system's language.
        foreach (var (id, entry) in data.Achievements.OrderBy(p => p.Key, StringComparer.Ordinal))
            list.Add(PlayerServicesJson.Achievement(id, entry));
        return list.ToString(Formatting.None);
    });

    private string AchievementsText() => store.Read(data =>
    {
        if (data.Achievements.Count == 0)
            return "No achievements yet.";
        // Entries in state 2 are left out; of the rest, state 0 reads as unlocked and anything
        // else as locked. An entry without a name shows its id.
        return string.Join("\n", data.Achievements.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Where(p => p.Value.State != 2)
            .Select(p => (p.Value.State == 0 ? "Unlocked: " : "Locked: ") + (p.Value.Name.Length > 0 ? p.Value.Name : p.Key)));
    });

    private string LeaderboardsText() => store.Read(data =>
    {
        if (data.Leaderboards.Count == 0)
            return "No scores yet.";
        // The "-" also guards Max, which throws on an empty list. A best of 12345 shows as
        // "12,345" in every culture.
        return string.Join("\n", data.Leaderboards.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Key + ": " + (p.Value.Count == 0 ? "-" : p.Value.Max(e => e.Score).ToString("N0", System.Globalization.CultureInfo.InvariantCulture))));
    });

    // The start of the span in milliseconds since 1970: today's or this week's (from Monday) local midnight.
    private long SpanStart(int span)
    {
        // Any other span has no start, so every entry passes the time check.
        if (span != Daily && span != Weekly)
            return long.MinValue;
        var today = clock.Now.Date;
        // Sunday is 0 in DayOfWeek, so the shift makes Monday the first day: Wednesday gives (3 +
        // 6) % 7 = 2 days back, Monday 0 and Sunday 6.
        if (span == Weekly)
            today = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
        // The offset is the one in force at that midnight, not now, so a clock change since then
        // does not move the start by an hour.
        var offset = clock.Provider.LocalTimeZone.GetUtcOffset(today);
        return new DateTimeOffset(today, offset).ToUnixTimeMilliseconds();
    }
}
