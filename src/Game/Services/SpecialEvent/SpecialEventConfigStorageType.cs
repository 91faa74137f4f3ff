namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>Which set of special-event configurations is in use; chosen from the developer menu.</summary>
public enum SpecialEventConfigStorageType
{
    None = 0,
    Short = 1,
    Long = 2,
    Late = 3,
}
