using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Previews;

/// <summary>What an event preview shows: its template, the event's counts and type, and whether it plays its entrance.</summary>
public interface ISpecialEventPreviewSettings
{
    /// <summary>The preview's template; none leaves the frame as its popup made it.</summary>
    AssetReference? TemplateReference { get; }

    int CollectedItemsCount { get; }

    int TotalItemsCount { get; }

    SpecialEventType EventType { get; }

    bool CanShowAnimation { get; }
}
