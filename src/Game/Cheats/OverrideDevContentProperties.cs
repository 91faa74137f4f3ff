using BrindleHollow.Engine.Graphics;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Cheats;

/// <summary>
/// The developer menu's overrides that gameplay consults at fixed moments; an empty one leaves the configured value.
/// The in-memory ones start empty every run; the three enumerations are kept in the player's preferences.
/// </summary>
public static class OverrideDevContentProperties
{
    public static Color? BackgroundColor { get; set; }

    public static float? CameraZoom { get; set; }

    public static int? SubStagesCount { get; set; }

    public static int? ItemsPerSubStage { get; set; }

    public static float? SlowTimeRate { get; set; }

    public static float? DoubleScoreRate { get; set; }

    /// <summary>Exactly three entries, one per star; an empty entry leaves that star's configured position.</summary>
    public static List<float?> StarsPositions { get; } = [null, null, null];

    /// <summary>None when the preferences are not registered.</summary>
    public static ScoreSystemType ScoreSystemType
    {
        get => Cheats?.ScoreSystemType ?? ScoreSystemType.None;
        set => Cheats?.ScoreSystemType = value;
    }

    public static LevelConfigStorageType LevelConfigStorageType
    {
        get => Cheats?.LevelConfigStorageType ?? LevelConfigStorageType.None;
        set => Cheats?.LevelConfigStorageType = value;
    }

    public static SpecialEventConfigStorageType SpecialEventConfigStorageType
    {
        get => Cheats?.SpecialEventConfigStorageType ?? SpecialEventConfigStorageType.None;
        set => Cheats?.SpecialEventConfigStorageType = value;
    }

    private static ICheatsPrefs? Cheats => CachedServices.PlayerPrefs?.Cheats;
}
