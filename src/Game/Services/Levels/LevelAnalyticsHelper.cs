/*
 * Sends level and sub-level events with the saved level number and a duration. Each start method
 * stores the current game time in a static field, and the matching finish method subtracts it, so
 * a start must come before its finish. Levels and sub-levels have separate fields, so a new
 * sub-level leaves the level's timing alone.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>Sends the level and sub-level analytics, timed in whole seconds of game time since each start.</summary>
public static class LevelAnalyticsHelper
{
    private static float levelStartTime;
    private static float subLevelStartTime;

    public static void SendLevelStartAnalytics(string levelId)
    {
        levelStartTime = Now;
        CommonEvents.SendLevelStart(LevelNumber, levelId, null);
    }

    public static void SendLevelFinishAnalytics(string levelId, CommonEvents.LevelResult status) =>
        CommonEvents.SendLevelFinish(LevelNumber, Since(levelStartTime), status, levelId, null);

    /// <summary>Sub-levels are counted from 1 in the events.</summary>
    public static void SendSubLevelStartAnalytics(int subLevelIndex)
    {
        subLevelStartTime = Now;
        CommonEvents.SendSubLevelStart(LevelNumber, subLevelIndex + 1, null);
    }

    public static void SendSubLevelFinishAnalytics(int subLevelIndex, CommonEvents.LevelResult status) =>
        CommonEvents.SendSubLevelFinish(LevelNumber, subLevelIndex + 1, Since(subLevelStartTime), status, null);

    private static float Now => (float)(GameLoop.Current?.Time.SinceStart ?? 0);

    /// <summary>
    /// Read anew at each send, so a finish event must go out before the saved number moves on; 0
    /// without preferences.
    /// </summary>
    private static int LevelNumber => CachedServices.PlayerPrefs?.Common.CurrentLevelNumber ?? 0;

    /// <summary>
    /// The cast drops the fraction: a start at 10.0 and a finish at 72.9 give 62.
    /// </summary>
    private static int Since(float start) => (int)(Now - start);
}
