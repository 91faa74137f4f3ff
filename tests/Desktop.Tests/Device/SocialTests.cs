/*
 * Runs the social and saved-game classes against the fixture's player services. Most calls return
 * before their result is known and answer through a callback, so the bodies call
 * DeviceFixture.Drain before asserting. SocialBody signs in first, then reports scores and
 * progress and reads them back through achievements and leaderboards. SavedGamesBody shows that
 * signing in is not enough for cloud saves: the folder permission must be granted before values
 * reach the plugin and can be loaded again.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Device.Social;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Device;

[Collection(SharedEngineState.Name)]
public sealed class SocialTests
{
    /// <summary>
    /// A standard achievement is 0 or 100 by its state alone, while an incremental one uses its
    /// steps: 3 of 4 gives 75. A total of zero gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(ZkAchievementType.Standart, ZkAchievementState.Revealed, 0, 0, 0)]
    [InlineData(ZkAchievementType.Standart, ZkAchievementState.Unlocked, 0, 0, 100)]
    [InlineData(ZkAchievementType.Incremental, ZkAchievementState.Revealed, 3, 4, 75)]
    [InlineData(ZkAchievementType.Incremental, ZkAchievementState.Revealed, 3, 0, 0)]
    public void Percent_completed_follows_the_steps_or_the_state(ZkAchievementType type, ZkAchievementState state, int current, int total, double percent)
    {
        // The experience value is 64 bits wide and points keeps the low 32, so 2^32 + 7 comes out
        // as 7.
        var achievement = new ZkAchievementGPGS(new ZkNativeAchievement { type = type, state = state, currentSteps = current, totalSteps = total, xpValue = (1L << 32) + 7 });
        Assert.Equal(percent, achievement.percentCompleted, 6);
        Assert.Equal(7, achievement.points);
        // A scope number without a mapping of its own falls back to AllTime instead of throwing.
        Assert.Equal(ZkLeaderboardTimeSpan.AllTime, ZkSocialGPGS.ToNativeTimeSpan((TimeScope)5));
        Assert.Equal(ZkLeaderboardTimeSpan.Weekly, ZkSocialGPGS.ToNativeTimeSpan(TimeScope.Week));
    }

    [Fact]
    public void The_player_signs_in_reports_scores_and_unlocks_only_at_a_full_hundred() =>
        Isolated.Run(typeof(SocialTests), nameof(SocialBody));

    private static void SocialBody()
    {
        using var device = new DeviceFixture();
        var social = ZkSocialGPGS.Activate();
        Assert.Same(social, SocialPlatform.Active);
        Assert.False(social.IsRequestAuthCode);
        Assert.Equal("", social.GetServerAuthCode());

        var results = new List<(string What, bool Result, bool OnPlugin)>();
        // Builds a callback that notes its label, its result and whether it ran on the plugin
        // thread. The list is locked because callbacks arrive there as well as on the test's
        // thread.
        Action<bool> Note(string what) => result =>
        {
            lock (results)
                results.Add((what, result, PluginThread.IsCurrent));
        };
        var user = social.localUser;
        Assert.False(user.authenticated);
        user.Authenticate(Note("sign in"));
        DeviceFixture.Drain();
        Assert.True(user.authenticated);
        Assert.Equal(("local-install-1", "Player"), (user.id, user.userName));

        // Progress below 100 is answered with false at once, on the calling thread, so no drain is
        // needed before the assertion. The empty achievement list below shows that nothing was
        // recorded.
        social.ReportProgress("first_town", 99.9, Note("almost"));
        Assert.Equal(("almost", false, false), results[^1]);
        IAchievement[]? achievements = null;
        social.LoadAchievements(a => achievements = a);
        DeviceFixture.Drain();
        Assert.Empty(achievements!);
        // The best score is neither first nor last, so the 90 read from the board later proves
        // that the highest is kept rather than the latest.
        foreach (var score in new long[] { 40, 90, 65 })
            social.ReportScore(score, "stars", Note("score"));
        social.ReportProgress("first_town", 100, Note("unlock"));
        DeviceFixture.Drain();
        Assert.Equal([("sign in", true, true), ("almost", false, false), ("score", true, true), ("score", true, true), ("score", true, true), ("unlock", true, true)], results);

        social.LoadAchievements(a => achievements = a);
        DeviceFixture.Drain();
        var unlocked = Assert.Single(achievements!);
        Assert.Equal(("first_town", true, 100.0), (unlocked.id, unlocked.completed, unlocked.percentCompleted));

        var board = new ZkLeaderboardGPGS(ZkLeaderboardType.Top, TimeScope.AllTime) { id = "stars" };
        bool? loaded = null;
        board.LoadScores(ok => loaded = ok);
        // A board load is given two drains where the calls above get one, which leaves room for
        // work queued during the first.
        DeviceFixture.Drain();
        DeviceFixture.Drain();
        Assert.True(loaded);
        Assert.False(board.loading);
        Assert.Equal(90, Assert.Single(board.scores!).value);
        Assert.Equal((90L, "local-install-1", 1), (board.localUserScore!.value, board.localUserScore.userID, board.localUserScore.rank));

        var empty = new ZkLeaderboardGPGS(ZkLeaderboardType.Top, TimeScope.Today) { id = "unknown" };
        // The variable still holds true from the board above, so false can only come from this
        // callback.
        empty.LoadScores(ok => loaded = ok);
        DeviceFixture.Drain();
        DeviceFixture.Drain();
        Assert.False(loaded);
        Assert.Null(empty.localUserScore);
        Assert.Null(empty.scores);
    }

    [Fact]
    public void Saved_games_need_the_folder_permission_and_round_trip_typed_values_through_the_cloud_save() =>
        Isolated.Run(typeof(SocialTests), nameof(SavedGamesBody));

    private static void SavedGamesBody()
    {
        using var device = new DeviceFixture();
        var loads = new List<bool>();
        // Subscribed before Initialize, so a load started by initialising would show up in the
        // list, which must still be empty below.
        ZkSavedGamesGPGS.OnProgressLoad += loaded =>
        {
            lock (loads)
                loads.Add(loaded);
        };
        ZkSavedGamesGPGS.Initialize();
        DeviceFixture.Drain();
        DeviceFixture.Drain();
        Assert.True(ZkLocalUserGPGS.Instance.authenticated);
        Assert.False(ZkSavedGamesGPGS.IsAuthenticated);
        Assert.Empty(loads);

        // The last argument asks for a save. Without the permission nothing reaches the plugin,
        // but the value is kept in memory and can be read back as another number type.
        ZkSavedGamesGPGS.SetInt("level", 5, true);
        Assert.Null(device.Native.Plugin.PlayerServices.Read(d => d.SavedGame));
        Assert.Equal(5f, ZkSavedGamesGPGS.GetFloat("level"));

        ZkSocialGPGS.Instance.RequestPermission(ZkGooglePermission.DriveAppFolder, null);
        DeviceFixture.Drain();
        Assert.True(ZkSavedGamesGPGS.IsAuthenticated);
        // There is no cloud save yet, so the load reports false, and it also drops the "level"
        // that was only in memory.
        ZkSavedGamesGPGS.LoadGameProgress();
        DeviceFixture.Drain();
        Assert.Equal([false], loads);
        Assert.False(ZkSavedGamesGPGS.HasKey("level"));

        var saved = new List<bool>();
        ZkSavedGamesGPGS.OnProgressSaved += saved.Add;
        // The first two values are set without asking for a save. The third asks for one, which
        // writes all three and raises a single saved event.
        ZkSavedGamesGPGS.SetString("name", "Hollow");
        ZkSavedGamesGPGS.SetBool("music", true);
        ZkSavedGamesGPGS.SetInt("level", 5, true);
        DeviceFixture.Drain();
        Assert.Equal([true], saved);

        ZkSavedGamesGPGS.LoadGameProgress();
        DeviceFixture.Drain();
        Assert.Equal([false, true], loads);
        Assert.True(ZkSavedGamesGPGS.IsLoaded);
        // A stored number reads back through any of these getters, converted to the type asked
        // for.
        Assert.Equal((5, 5f, 5d, "5"), (ZkSavedGamesGPGS.GetInt("level"), ZkSavedGamesGPGS.GetFloat("level"), ZkSavedGamesGPGS.GetDouble("level"), ZkSavedGamesGPGS.GetString("level")));
        // "Hollow" is not a number, so GetInt returns the fallback 7 it was given.
        Assert.Equal(("Hollow", 7, true), (ZkSavedGamesGPGS.GetString("name"), ZkSavedGamesGPGS.GetInt("name", 7), ZkSavedGamesGPGS.GetBool("music")));
        Assert.Equal(("", DateTime.MinValue), (ZkSavedGamesGPGS.GetString("missing"), ZkSavedGamesGPGS.GetDateTime("missing")));

        var before = device.Native.Plugin.PlayerServices.Read(d => d.SavedGame);
        // Deleting a key that does not exist saves nothing, so the count stays at one. Deleting
        // "name" saves by itself and changes the cloud data.
        ZkSavedGamesGPGS.DeleteKey("missing");
        DeviceFixture.Drain();
        Assert.Single(saved);
        ZkSavedGamesGPGS.DeleteKey("name");
        DeviceFixture.Drain();
        Assert.Equal(2, saved.Count);
        Assert.NotEqual(before, device.Native.Plugin.PlayerServices.Read(d => d.SavedGame));
    }
}
