using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens;

/// <summary>The game's popup names, added to the kit's; each value equals its constant's name.</summary>
public sealed class CustomUiPopupType : UiPopupType
{
    public const string SpecialEventAnnounce = "SpecialEventAnnounce";
    public const string UnsuccessfulSpecialEvent = "UnsuccessfulSpecialEvent";
}
