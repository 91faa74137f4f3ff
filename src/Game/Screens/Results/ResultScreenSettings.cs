using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>The plain result screen's settings: what runs once it has closed.</summary>
public sealed class ResultScreenSettings : IScreenSettings
{
    public Action<ResultScreen>? OnClosed { get; set; }
}
