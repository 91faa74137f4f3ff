using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>The game's counter settings: the progress of the service's current event, read anew at every call.</summary>
public sealed class SpecialEventCounterSettings(ISpecialEventsService specialEventsService) : ISpecialEventCounterSettings
{
    public int CollectedItemCount => SpecialEventsService.CurrentSpecialEventInfo?.CollectedCount ?? 0;

    public int RequiredObjectsCount => SpecialEventsService.CurrentSpecialEventInfo?.RequiredObjectsCount ?? 0;

    public ISpecialEventsService SpecialEventsService { get; } = specialEventsService;
}
