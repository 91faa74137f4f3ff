using BrindleHollow.Game.Level.Ui.Flying;

namespace BrindleHollow.Game.Level.Ui;

/// <summary>The level HUD's tuning: how the sparkles of a found item fly into its cell.</summary>
public sealed class LevelHudSettings
{
    public FlightAnimationConfig itemFlight = new();
}
