using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>What an event counter reads while it is shown: the progress of the running event and its service.</summary>
public interface ISpecialEventCounterSettings
{
    int CollectedItemCount { get; }

    int RequiredObjectsCount { get; }

    ISpecialEventsService SpecialEventsService { get; }
}
