using BrindleHollow.Kit.Builder.Panels;

namespace BrindleHollow.Game.Trophies;

/// <summary>The game's "Builder" screen: the kit's screen with the game's own claim-and-continue trophy panel.</summary>
public sealed class CustomBuilderScreen : BuilderScreen
{
    public CustomNewTrophyUnlockPanel? customNewTrophyUnlockPanelTemplate;

    public CustomNewTrophyUnlockPanel? CustomNewTrophyUnlockPanelTemplate => customNewTrophyUnlockPanelTemplate;

    /// <summary>The panel of the trophy show under way, made from the template; one show's steps share it.</summary>
    public CustomNewTrophyUnlockPanel? CustomNewTrophyUnlockPanel { get; set; }
}
