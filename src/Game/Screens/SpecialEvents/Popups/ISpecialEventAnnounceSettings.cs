using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>What the announce popup shows of an event and what it calls when closed.</summary>
public interface ISpecialEventAnnounceSettings : IScreenSettings
{
    /// <summary>The event's name; none keeps the popup's own title.</summary>
    string? Name { get; }

    ISpecialEventPreviewSettings PreviewSettings { get; }

    TimeSpan RemainingTime { get; }

    /// <summary>The time left over the event's whole duration.</summary>
    float RemainingTimeRatio { get; }

    bool CanUpdateTimer { get; }

    bool IsInfiniteEvent { get; }

    int TotalItemsCount { get; }

    Action? OnClose { get; }
}
