using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>Whom the screen of a won event tells that its prize was claimed.</summary>
public interface ISuccessfulSpecialEventSettings : IScreenSettings
{
    Action? OnClaimed { get; }
}
