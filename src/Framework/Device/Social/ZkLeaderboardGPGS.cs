/*
 * Loads leaderboard rows through ZkSocialGPGS and keeps them for later reading. LoadScores fills
 * scores and, unless the type is CurrentPlayer, goes on to LoadLocalUserScore, which fills
 * localUserScore; the callback runs after the last of these steps. The id must be set before
 * loading, since a null one goes out as empty text.
 */
namespace BrindleHollow.Framework.Device.Social;

/// <summary>A leaderboard of the player services, with the rows and the player's own score last loaded.</summary>
public sealed class ZkLeaderboardGPGS : ILeaderboard
{
    /// <summary>
    /// Volatile because the plugin's thread clears it while other threads may poll loading.
    /// </summary>
    private volatile bool isLoading;

    public ZkLeaderboardGPGS()
    {
    }

    public ZkLeaderboardGPGS(ZkLeaderboardType leaderboardType, TimeScope timeScope)
    {
        LeaderboardType = leaderboardType;
        this.timeScope = timeScope;
    }

    public string? id { get; set; }

    public string title { get; } = "Default";

    public uint maxRange { get; } = 25;

    public TimeScope timeScope { get; set; } = TimeScope.AllTime;

    public bool loading => isLoading;

    public IScore? localUserScore { get; private set; }

    public IScore[]? scores { get; private set; }

    public ZkLeaderboardType LeaderboardType { get; set; } = ZkLeaderboardType.CurrentPlayer;

    public object range => throw new NotImplementedException();

    public object userScope => throw new NotImplementedException();

    public void SetUserFilter(string[] userIDs) => throw new NotImplementedException();

    /// <summary>Loads the rows, then for a board of many players the player's own score. Calls back on the plugin's thread.</summary>
    public void LoadScores(Action<bool>? callback)
    {
        isLoading = true;
        ZkSocialGPGS.Instance.LoadScores(id ?? "", LeaderboardType, timeScope, (int)maxRange, result =>
        {
            // A null or empty answer ends the load here and leaves the scores of an earlier load
            // in place.
            if (result == null || result.Length == 0)
            {
                isLoading = false;
                callback?.Invoke(false);
                return;
            }
            scores = result;
            // For CurrentPlayer the row loaded already is the player's own; it is kept in scores,
            // and localUserScore stays as it was.
            if (LeaderboardType == ZkLeaderboardType.CurrentPlayer)
            {
                isLoading = false;
                callback?.Invoke(true);
                return;
            }
            // isLoading stays true through the second request, whose outcome alone decides what
            // the callback gets.
            LoadLocalUserScore(callback);
        });
    }

    public void LoadLocalUserScore(Action<bool>? callback)
    {
        isLoading = true;
        ZkSocialGPGS.Instance.LoadScores(id ?? "", ZkLeaderboardType.CurrentPlayer, timeScope, -1, result =>
        {
            isLoading = false;
            if (result is { Length: > 0 })
            {
                // A CurrentPlayer answer is read as a single record, so the first element is the
                // only one.
                localUserScore = result[0];
                callback?.Invoke(true);
                return;
            }
            callback?.Invoke(false);
        });
    }
}
