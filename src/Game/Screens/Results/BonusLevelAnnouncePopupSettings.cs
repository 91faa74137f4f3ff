namespace BrindleHollow.Game.Screens.Results;

/// <summary>The bonus-level announce's two callbacks, as its caller sets them.</summary>
public sealed class BonusLevelAnnouncePopupSettings : IBonusLevelAnnouncePopupSettings
{
    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }
}
