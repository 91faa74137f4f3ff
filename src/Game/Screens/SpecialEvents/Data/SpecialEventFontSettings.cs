using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Data;

/// <summary>Which picture of the label's sprite sheet stands for each event's item.</summary>
public sealed class SpecialEventFontSettings
{
    public SerializableDictionary<SpecialEventType, int> fontIconIndexByEventType = new();

    public int GetFontIconIndex(SpecialEventType type) => fontIconIndexByEventType.TryGetValue(type, out var index) ? index : 0;
}
