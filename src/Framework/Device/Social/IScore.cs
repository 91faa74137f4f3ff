/*
 * Holds one leaderboard entry, of which only leaderboardID and value are settable; ReportScore
 * takes neither as an argument.
 */
namespace BrindleHollow.Framework.Device.Social;

/// <summary>One score on a leaderboard.</summary>
public interface IScore
{
    string? leaderboardID { get; set; }

    long value { get; set; }

    DateTime date { get; }

    string? formattedValue { get; }

    string? userID { get; }

    int rank { get; }

    void ReportScore(Action<bool>? callback);
}
