namespace BrindleHollow.Framework.Device.Social;

/// <summary>A leaderboard and the scores last loaded from it.</summary>
public interface ILeaderboard
{
    string? id { get; set; }

    string title { get; }

    TimeScope timeScope { get; set; }

    bool loading { get; }

    IScore? localUserScore { get; }

    IScore[]? scores { get; }

    uint maxRange { get; }

    void LoadScores(Action<bool>? callback);
}
