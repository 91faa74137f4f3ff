namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>The rules of one special event: its goal, its time limit and the least level at which it may start.</summary>
public sealed class SpecialEventConfig
{
    /// <summary>The event has no time limit.</summary>
    public bool isInfinite;

    /// <summary>Items needed to win.</summary>
    public int requiredObjectsCount;

    /// <summary>The least items for which the player may finish the event by watching a video once time ran out.</summary>
    public int additionalPurchaseMinObjectsCount;

    public int eventDurationMinutes;

    /// <summary>The least current level number at which the event may start.</summary>
    public int minRequiredLevel;

    public bool IsInfinite => isInfinite;

    public int RequiredObjectsCount => requiredObjectsCount;

    public int AdditionalPurchaseMinObjectsCount => additionalPurchaseMinObjectsCount;

    public int EventDurationMinutes => eventDurationMinutes;

    public int MinRequiredLevel => minRequiredLevel;
}
