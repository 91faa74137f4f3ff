namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>Where the current special event stands.</summary>
public enum SpecialEventState
{
    None = 0,
    NotAvailable = 1,
    InProgress = 2,
    CompletedSuccessfully = 3,
    PurchaseWaiting = 4,
    Failed = 5,
}
