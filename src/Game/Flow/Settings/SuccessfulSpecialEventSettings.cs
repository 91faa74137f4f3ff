using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The popup of an event won: what claiming its prize does.</summary>
public sealed class SuccessfulSpecialEventSettings : IScreenSettings
{
    public Action? OnClaimed { get; set; }
}
