using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens;

/// <summary>The game's screen names, added to the kit's; each value equals its constant's name.</summary>
public sealed class CustomUiScreenType : UiScreenType
{
    public const string InGameCombometer = "InGameCombometer";
    public const string BonusResult = "BonusResult";
    public const string CommonResult = "CommonResult";
    public const string Failure = "Failure";
    public const string MainBonus = "MainBonus";
}
