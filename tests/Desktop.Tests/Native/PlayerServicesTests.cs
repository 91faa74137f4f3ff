/*
 * Checks sign-in, scores, achievements and saved games by calling the plugin's static methods by
 * class and method name, as NativeBridge exposes them. Queries such as IsAuthenticated return at
 * once, while other calls answer later through a callback on the plugin thread. Answer wraps that
 * second kind: it makes the call, drains the thread and returns the values. Saved games use two
 * lasting callbacks instead, so that test drains the thread itself. Restart on the same folder
 * shows which state is kept.
 */
using BrindleHollow.Engine.Interop;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Desktop.Tests.Native;

[Collection(SharedEngineState.Name)]
public sealed class PlayerServicesTests : IDisposable
{
    private const string Social = "com.zklibset.ZkSocialGPGS.ZkSocialGPGS";
    private const string LocalUser = "com.zklibset.ZkSocialGPGS.ZkLocalUserGPGS";
    private const string SavedGames = "com.zklibset.ZkSocialGPGS.ZkSavedGamesGPGS";
    /// <summary>
    /// Top and AllTime have the same value but fill different arguments of ZkSocialGPGSLoadScores:
    /// Top goes second, the time span third. Swapping them would compile and go unnoticed for this
    /// pair.
    /// </summary>
    private const int Top = 2;
    private const int AllTime = 2;
    private const int Daily = 0;
    private const int SavedGamesFolder = 1;

    private readonly NativeFixture native = new();

    public void Dispose() => native.Dispose();

    /// <summary>
    /// The callback is handed in by the caller's delegate, which must pass it to exactly one call.
    /// Draining first guarantees the answer has arrived, and Single fails on a missing or repeated
    /// one.
    /// </summary>
    private static NativeArgs Answer(Action<RecordingCallback> call)
    {
        var callback = new RecordingCallback();
        call(callback);
        NativeFixture.DrainPluginThread();
        var (values, onPlugin) = Assert.Single(callback.Calls);
        Assert.True(onPlugin);
        return values;
    }

    private static void SignIn() =>
        Assert.True(Answer(cb => NativeBridge.CallStatic(LocalUser, "ZkLocalUserGPGSAuthenticate", cb)).Bool(0));

    [Fact]
    public void Nothing_works_before_sign_in_and_the_profile_comes_after_it()
    {
        Assert.False(NativeBridge.CallStatic<bool>(LocalUser, "ZkLocalUserGPGSIsAuthenticated"));
        // A refused call still answers, with false, so a caller waiting on the callback is not
        // left hanging.
        Assert.False(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSSubmitScore", 10L, "board", cb)).Bool(0));
        Assert.False(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSRequestPermission", SavedGamesFolder, cb)).Bool(0));
        Assert.Equal("", NativeBridge.CallStatic<string>(LocalUser, "ZkLocalUserGPGSGetCurrentPlayerJSON"));

        SignIn();

        Assert.True(NativeBridge.CallStatic<bool>(LocalUser, "ZkLocalUserGPGSIsAuthenticated"));
        Assert.False(NativeBridge.CallStatic<bool>(LocalUser, "ZkLocalUserGPGSIsUnderage"));
        var profile = JObject.Parse(NativeBridge.CallStatic<string>(LocalUser, "ZkLocalUserGPGSGetCurrentPlayerJSON"));
        // The id is "local-" followed by the fixture's install id, here "install-1".
        Assert.Equal("local-install-1", (string?)profile["id"]);
        Assert.False(string.IsNullOrEmpty((string?)profile["displayName"]));
        // Signing in does not produce a server auth code; the result is null.
        Assert.Null(NativeBridge.CallStatic<string>(Social, "ZkSocialGPGSGetServerAuthCode"));
        NativeBridge.CallStatic(Social, "ZkSocialGPGSSignOut");
        Assert.False(NativeBridge.CallStatic<bool>(LocalUser, "ZkLocalUserGPGSIsAuthenticated"));
    }

    [Fact]
    public void Scores_and_achievements_are_kept_across_a_restart_and_loaded_as_records()
    {
        SignIn();
        // The best score sits in the middle, so keeping the first or the last one would fail. It
        // is also above int.MaxValue (2,147,483,647), so scores must stay 64-bit throughout.
        foreach (var score in new[] { 120L, 5_000_000_000L, 70L })
            Assert.True(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSSubmitScore", score, "stars", cb)).Bool(0));
        Assert.True(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSUnlockAchievement", "first_town", cb)).Bool(0));

        // There is no second SignIn, yet the 99 submitted next is recorded, so the signed-in state
        // outlives the restart too.
        native.Restart();
        // Two days move the three earlier scores out of the daily span, leaving 99 alone there
        // while the all-time best is still 5,000,000,000.
        native.Loop.Clock.Advance(TimeSpan.FromDays(2));
        NativeBridge.CallStatic(Social, "ZkSocialGPGSSubmitScore", 99L, "stars", NativeValue.None);

        // With 0 and -1 the answer is one JSON object holding the player's own best; with Top and
        // a count of 25 below it is an array.
        var mine = JObject.Parse(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSLoadScores", "stars", 0, AllTime, -1, cb)).String(0)!);
        Assert.Equal(5_000_000_000L, (long)mine["score"]!);
        Assert.Equal(1L, (long)mine["rank"]!);
        var today = JArray.Parse(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSLoadScores", "stars", Top, Daily, 25, cb)).String(0)!);
        Assert.Equal(99L, (long)Assert.Single(today)["score"]!);
        Assert.Equal("", Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSLoadScores", "unknown", 0, AllTime, -1, cb)).String(0));

        var achievement = Assert.Single(JArray.Parse(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSLoadAchievements", cb)).String(0)!));
        Assert.Equal("first_town", (string?)achievement["id"]);
        // The achievement was unlocked above, so state 0 means unlocked here, not locked.
        Assert.Equal(0, (int)achievement["state"]!);

        NativeBridge.CallStatic(Social, "ZkSocialGPGSShowAchievementsUI");
        // The screen appears in the overlay only once the loop has run its frames.
        native.Loop.Frames();
        var screen = Assert.Single(native.Plugin.Overlay.Popups);
        Assert.Contains("first_town", screen.Request.Message);
    }

    [Fact]
    public void The_saved_game_needs_its_permission_and_survives_a_restart()
    {
        var saved = new RecordingCallback();
        var loaded = new RecordingCallback();
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSInit");
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSSetCallbacks", saved, loaded);
        SignIn();
        // Signed in but without the folder permission, the save is refused through the saved
        // callback.
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSSaveGameProgress", "{\"level\":3}");
        NativeFixture.DrainPluginThread();
        Assert.False(saved.Calls[^1].Values.Bool(0));
        Assert.False(NativeBridge.CallStatic<bool>(Social, "ZkSocialGPGSHasPermission", SavedGamesFolder));

        Assert.True(Answer(cb => NativeBridge.CallStatic(Social, "ZkSocialGPGSRequestPermission", SavedGamesFolder, cb)).Bool(0));
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSSaveGameProgress", "{\"level\":3}");
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSSaveGameProgress", "not an object");
        NativeFixture.DrainPluginThread();
        // The three results in call order: no permission, a valid object, then text that is not a
        // JSON object. The callback accumulates calls, so the first refusal is still in the list.
        Assert.Equal([false, true, false], saved.Calls.Select(c => c.Values.Bool(0)));

        native.Restart();
        // The new install needs the callbacks again, but sign-in and permission are not repeated.
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSSetCallbacks", saved, loaded);
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSLoadGameProgress");
        // No drain between these calls: they must run in the order made, so the first load still
        // finds the save and the second comes after its deletion.
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSDeleteGameProgress");
        NativeBridge.CallStatic(SavedGames, "ZkSavedGamesGPGSLoadGameProgress");
        NativeFixture.DrainPluginThread();
        Assert.Equal(["{\"level\":3}", ""], loaded.Calls.Select(c => c.Values.String(0)));
        Assert.All(loaded.Calls, c => Assert.True(c.OnPluginThread));
    }
}
