/*
 * Turns a plugin score record into the platform's IScore, and submits value to leaderboardID
 * through ZkSocialGPGS when ReportScore is called.
 */
namespace BrindleHollow.Framework.Device.Social;

/// <summary>One score of a leaderboard of the player services.</summary>
public sealed class ZkScoreGPGS : IScore
{
    public ZkScoreGPGS()
    {
    }

    public ZkScoreGPGS(string? leaderboardId, ZkNativeScore score)
    {
        leaderboardID = leaderboardId;
        value = score.score;
        date = score.Date;
        formattedValue = score.displayScore;
        userID = score.playerId;
        // Keeps only the low 32 bits, so a rank above int.MaxValue wraps without an exception:
        // 4294967297 becomes 1.
        rank = unchecked((int)score.rank);
    }

    public string? leaderboardID { get; set; }

    public long value { get; set; }

    public DateTime date { get; }

    public string? formattedValue { get; }

    public string? userID { get; }

    public int rank { get; }

    public void ReportScore(Action<bool>? callback) => ZkSocialGPGS.Instance.ReportScore(value, leaderboardID ?? "", callback);
}
