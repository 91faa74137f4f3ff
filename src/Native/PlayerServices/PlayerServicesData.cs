namespace BrindleHollow.Native.PlayerServices;

/// <summary>The player services file: the local player, the permissions granted, scores, achievements and the saved game.</summary>
public sealed class PlayerServicesData
{
    public const string FileName = "player_services.json";

    public bool SignedIn { get; set; }

    public List<int> Permissions { get; set; } = [];

    public LocalPlayer Player { get; set; } = new();

    /// <summary>Submitted scores by leaderboard id.</summary>
    public Dictionary<string, List<ScoreEntry>> Leaderboards { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, AchievementEntry> Achievements { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The saved game's JSON text as the game last sent it; none when nothing is saved.</summary>
    public string? SavedGame { get; set; }
}

/// <summary>The one player of this machine.</summary>
public sealed class LocalPlayer
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "Player";

    public string DisplayName { get; set; } = "Player";

    public string Title { get; set; } = "";
}

/// <summary>One submitted score and when it was submitted, in milliseconds since 1970 (UTC).</summary>
public sealed class ScoreEntry
{
    public long Score { get; set; }

    public long TimestampMillis { get; set; }
}

/// <summary>An achievement as far as the player has come with it.</summary>
public sealed class AchievementEntry
{
    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    public long XpValue { get; set; }

    /// <summary>0 unlocked, 1 revealed, 2 hidden.</summary>
    public int State { get; set; } = 1;

    /// <summary>0 standard, 1 incremental.</summary>
    public int Type { get; set; }

    public long LastUpdatedTimestamp { get; set; }

    public int CurrentSteps { get; set; }

    public int TotalSteps { get; set; }
}
