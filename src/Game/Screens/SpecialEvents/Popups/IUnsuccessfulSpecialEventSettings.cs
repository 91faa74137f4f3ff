using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>What the popup of an event that ended short of its goal shows, and whom it tells of the player's choice.</summary>
public interface IUnsuccessfulSpecialEventSettings : IScreenSettings
{
    int CollectedItemsCount { get; }

    int TargetItemsCount { get; }

    /// <summary>Whether a watched video may still finish the event.</summary>
    bool IsCompletionAvailable { get; }

    SpecialEventType EventType { get; }

    ISpecialEventPreviewSettings PreviewSettings { get; }

    Action? OnShow { get; }

    Action? OnCompleted { get; }

    Action? OnSkipped { get; }

    Action? OnFailed { get; }
}
