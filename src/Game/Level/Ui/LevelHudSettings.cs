using BrindleHollow.Game.Level.Ui.Flying;

namespace BrindleHollow.Game.Level.Ui;

/// <summary>
/// The level HUD's tuning: how the sparkles of a found item fly into its cell, how long a cell waits before it
/// shows its tick, and how long a praise word stays.
/// </summary>
public sealed class LevelHudSettings
{
    public FlightAnimationConfig itemFlight = new();

    /// <summary>Seconds from a find to its cell's tick.</summary>
    public float itemCellCollectDelay;

    /// <summary>Seconds of real time a praise word stays after it was shown.</summary>
    public float praiseHideDelay;
}
