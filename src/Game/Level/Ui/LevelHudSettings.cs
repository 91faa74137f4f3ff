using BrindleHollow.Game.Level.Ui.Flying;

namespace BrindleHollow.Game.Level.Ui;

/// <summary>
/// The level HUD's tuning: how the sparkles of a found item fly into its cell, how long a cell waits before it
/// shows its tick, how long a praise word stays, and where on the timer bar it starts to shake.
/// </summary>
public sealed class LevelHudSettings
{
    public FlightAnimationConfig itemFlight = new();

    /// <summary>Seconds from a find to its cell's tick.</summary>
    public float itemCellCollectDelay;

    /// <summary>Seconds of real time a praise word stays after it was shown.</summary>
    public float praiseHideDelay;

    /// <summary>
    /// The share of the timer bar left at which the timer shakes, and the lower share at which it shakes hard; each
    /// shakes once, as the bar drains past it.
    /// </summary>
    public float timerShakeThreshold;
    public float timerHardShakeThreshold;
}
