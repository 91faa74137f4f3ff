using BrindleHollow.Game.Level.Boosters;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>The fail screen's settings as the failure state fills them for one show.</summary>
public sealed class FailScreenSettings : IFailScreenSettings
{
    public IBoosterButtonSettings? SlowTimeButtonSettings { get; set; }

    public IBoosterButtonSettings? DoubleScoreButtonSettings { get; set; }

    public Action? OnHide { get; set; }
}
