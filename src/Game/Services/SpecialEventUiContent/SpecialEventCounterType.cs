namespace BrindleHollow.Game.Services.SpecialEventUiContent;

/// <summary>The sizes of the special-event counter widget.</summary>
public enum SpecialEventCounterType
{
    None = 0,
    BigEventCounter = 1,
    SmallEventCounter = 2,
    BigBonusEventCounter = 3,
}
