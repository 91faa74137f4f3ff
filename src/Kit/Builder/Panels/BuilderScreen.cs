using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Builder.Panels;

/// <summary>The "Builder" screen over the town: the continue and close buttons and the panels a visit opens.</summary>
public class BuilderScreen : UiScreen
{
    public CanvasGroup? continueButtonCanvasGroup;
    public Button? continueButton;
    public Button? closeButton;
    public NewTrophyUnlockPanel? newTrophyUnlockPanel;

    /// <summary>The template of the new-trophy panel.</summary>
    public NewTrophyUnlockPanel? NewTrophyUnlockPanel => newTrophyUnlockPanel;
}
