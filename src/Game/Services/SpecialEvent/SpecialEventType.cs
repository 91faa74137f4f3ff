namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>The timed special events, each with its own collectable item and trophy.</summary>
public enum SpecialEventType
{
    None = 0,
    Clover = 1,
    Cup = 2,
    Star = 3,
}
