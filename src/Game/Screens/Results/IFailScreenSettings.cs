using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>What the fail screen reads: the two booster offers, and what skip and continue do.</summary>
public interface IFailScreenSettings : IScreenSettings
{
    /// <summary>Read at initialization.</summary>
    IBoosterButtonSettings? SlowTimeButtonSettings { get; }

    /// <summary>Read at initialization.</summary>
    IBoosterButtonSettings? DoubleScoreButtonSettings { get; }

    /// <summary>Read at each skip or continue click.</summary>
    Action? OnHide { get; }
}
