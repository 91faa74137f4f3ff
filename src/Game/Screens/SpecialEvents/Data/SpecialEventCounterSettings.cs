using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Data;

/// <summary>The counter's slot template for each event type, with one for the types it does not name.</summary>
public sealed class SpecialEventCounterSettings
{
    public SerializableDictionary<SpecialEventType, SpecialEventCounterItem> counterInfoByEventType = new();
    public SpecialEventCounterItem? defaultCounterInfo;

    public SpecialEventCounterItem? GetCounterItem(SpecialEventType type) =>
        counterInfoByEventType.TryGetValue(type, out var item) ? item : defaultCounterInfo;
}
