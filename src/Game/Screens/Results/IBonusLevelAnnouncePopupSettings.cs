using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>What the bonus-level announce reports back: that it has been shown and that it has gone.</summary>
public interface IBonusLevelAnnouncePopupSettings : IScreenSettings
{
    Action? OnShown { get; }

    Action? OnHidden { get; }
}
