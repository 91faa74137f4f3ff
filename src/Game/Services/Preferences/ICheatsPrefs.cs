/*
 * Lets code read and set the chosen score system, level config storage and special event config
 * storage, one enum property for each.
 */
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The developer menu's saved overrides; <c>None</c> means no override.</summary>
public interface ICheatsPrefs
{
    ScoreSystemType ScoreSystemType { get; set; }

    LevelConfigStorageType LevelConfigStorageType { get; set; }

    SpecialEventConfigStorageType SpecialEventConfigStorageType { get; set; }
}
