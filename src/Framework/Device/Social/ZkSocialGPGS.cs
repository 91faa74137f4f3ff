using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Foundation.Json;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>
/// The player services as the social platform: leaderboards, scores, achievements, their screens, sign-out,
/// a server auth code and permissions, through the plugin. Every answer arrives on the plugin's thread, and the
/// callbacks run there.
/// </summary>
public sealed class ZkSocialGPGS : ISocialPlatform
{
    private static ZkSocialGPGS? instance;
    private string? webClientId;

    private ZkSocialGPGS()
    {
    }

    public static ZkSocialGPGS Instance => instance ??= new ZkSocialGPGS();

    /// <summary>What a load by leaderboard id alone asks for.</summary>
    public LeaderboardConfiguration LeaderboardConfig { get; } = new();

    public ILocalUser localUser => ZkLocalUserGPGS.Instance;

    public bool IsRequestAuthCode => !string.IsNullOrEmpty(webClientId);

    /// <summary>Starts the player services with the settings' web client id and makes them the active social platform.</summary>
    public static ZkSocialGPGS Activate()
    {
        CustomDebug.Log("Activate social for Android");
        var social = Instance;
        var id = ZkGPGSSettings.WebClientId();
        social.webClientId = string.IsNullOrEmpty(id) ? null : id;
        SocialPlatform.Active = social;
        Call("ZkSocialGPGSInit", social.webClientId);
        return social;
    }

    /// <summary>The engine's time scope as the plugin's span: today and week as they are, anything else all time.</summary>
    public static ZkLeaderboardTimeSpan ToNativeTimeSpan(TimeScope timeScope) => timeScope switch
    {
        TimeScope.Today => ZkLeaderboardTimeSpan.Daily,
        TimeScope.Week => ZkLeaderboardTimeSpan.Weekly,
        _ => ZkLeaderboardTimeSpan.AllTime,
    };

    public string GetServerAuthCode() => string.IsNullOrEmpty(webClientId) ? "" : CallFor<string>("ZkSocialGPGSGetServerAuthCode") ?? "";

    /// <summary>Loads rows of a leaderboard: null for an empty answer, an empty array for one that does not read.</summary>
    public void LoadScores(string leaderboardID, ZkLeaderboardType leaderboardType, TimeScope timeScope, int rowCount, Action<IScore[]?>? callback)
    {
        if (callback == null)
            return;
        var proxy = ZkAndroidJavaCallback.ProxyCallback(new Action<string?>(json => callback(ReadScores(leaderboardID, leaderboardType, json))), -1);
        Call("ZkSocialGPGSLoadScores", leaderboardID, (int)leaderboardType, (int)ToNativeTimeSpan(timeScope), rowCount, proxy);
    }

    public void LoadScores(string leaderboardID, Action<IScore[]?>? callback) =>
        LoadScores(leaderboardID, LeaderboardConfig.leaderboardType, LeaderboardConfig.timeScope, LeaderboardConfig.rowCount, callback);

    public void LoadScores(ILeaderboard board, Action<bool>? callback) => board.LoadScores(callback);

    public bool GetLoading(ILeaderboard board) => board.loading;

    public void ReportScore(long score, string board, Action<bool>? callback) =>
        Call("ZkSocialGPGSSubmitScore", score, board, ZkAndroidJavaCallback.ProxyCallback(callback, -1));

    /// <summary>Only a progress of exactly 100 unlocks; any other calls back false at once and sends nothing.</summary>
    public void ReportProgress(string achievementID, double progress, Action<bool>? callback)
    {
        if (progress != 100)
        {
            callback?.Invoke(false);
            return;
        }
        Call("ZkSocialGPGSUnlockAchievement", achievementID, ZkAndroidJavaCallback.ProxyCallback(callback, -1));
    }

    public void LoadAchievements(Action<IAchievement[]?>? callback) =>
        LoadAchievementRecords(list => callback?.Invoke(list?.ToArray<IAchievement>()));

    public void LoadAchievementDescriptions(Action<IAchievementDescription[]?>? callback) =>
        LoadAchievementRecords(list => callback?.Invoke(list?.ToArray<IAchievementDescription>()));

    public void ShowAchievementsUI() => Call("ZkSocialGPGSShowAchievementsUI");

    public void ShowLeaderboardUI() => Call("ZkSocialGPGSShowLeaderboardUI");

    public void SignOut() => Call("ZkSocialGPGSSignOut");

    public void RequestPermission(ZkGooglePermission permission, Action<bool>? callback) =>
        Call("ZkSocialGPGSRequestPermission", (int)permission, ZkAndroidJavaCallback.ProxyCallback(callback, -1));

    public bool HasPermission(ZkGooglePermission permission) => CallFor<bool>("ZkSocialGPGSHasPermission", (int)permission);

    public IAchievement CreateAchievement() => new ZkAchievementGPGS();

    public ILeaderboard CreateLeaderboard() => new ZkLeaderboardGPGS(LeaderboardConfig.leaderboardType, LeaderboardConfig.timeScope);

    // The player services have no step counts to add to, no other players to load, and sign in through the local user.
    public void IncrementAchievement(string achievementID, int steps, Action<bool>? callback)
    {
    }

    public void LoadUsers(string[] userIDs, Action<IUserProfile[]>? callback)
    {
    }

    public void Authenticate(ILocalUser user, Action<bool>? callback)
    {
    }

    public void Authenticate(ILocalUser user, Action<bool, string>? callback)
    {
    }

    public void LoadFriends(ILocalUser user, Action<bool>? callback)
    {
    }

    private void LoadAchievementRecords(Action<List<ZkAchievementGPGS>?> done)
    {
        var proxy = ZkAndroidJavaCallback.ProxyCallback(new Action<string?>(json =>
        {
            var records = string.IsNullOrEmpty(json) ? null : Read<List<ZkNativeAchievement>>(json);
            done(records?.Select(r => new ZkAchievementGPGS(r)).ToList());
        }), -1);
        Call("ZkSocialGPGSLoadAchievements", proxy);
    }

    private static IScore[]? ReadScores(string leaderboardID, ZkLeaderboardType type, string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        List<ZkNativeScore>? records = type == ZkLeaderboardType.CurrentPlayer
            ? Read<ZkNativeScore>(json) is { } one ? [one] : null
            : Read<List<ZkNativeScore>>(json);
        return records == null ? [] : [.. records.Select(r => new ZkScoreGPGS(leaderboardID, r))];
    }

    private static T? Read<T>(string json) where T : class
    {
        try
        {
            return Json.Deserialize<T>(json);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            return null;
        }
    }

    private static void Call(string method, params NativeValue[] args) => ZkAndroidJavaSingletone<ZkSocialGPGS>.CallStatic(method, args);

    private static T CallFor<T>(string method, params NativeValue[] args) => ZkAndroidJavaSingletone<ZkSocialGPGS>.CallStatic<T>(method, args);

    /// <summary>The rows a load by leaderboard id alone asks for.</summary>
    public sealed class LeaderboardConfiguration
    {
        public ZkLeaderboardType leaderboardType = ZkLeaderboardType.CurrentPlayer;
        public TimeScope timeScope = TimeScope.AllTime;
        public int rowCount = 25;
    }
}
