namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>What the special events service is made with: the sets of event rules and their cooldowns, by kind.</summary>
public sealed class SpecialEventsSettings
{
    public SpecialEventConfigStorageByType configStorageByType = new();
}
