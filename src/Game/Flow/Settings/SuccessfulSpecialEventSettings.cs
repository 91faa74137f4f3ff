using BrindleHollow.Game.Screens.SpecialEvents.Popups;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The popup of an event won: what claiming its prize does.</summary>
public sealed class SuccessfulSpecialEventSettings : ISuccessfulSpecialEventSettings
{
    public Action? OnClaimed { get; set; }
}
