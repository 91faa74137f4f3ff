/*
 * Ends a trophy show by waiting for a click on the unlock panel's continue button. Run subscribes
 * and shows the button, the click starts the panel's hide, and the hide's callback destroys the
 * panel and reports completion. Dispose cleans up a step dropped before that point.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Sequences;

namespace BrindleHollow.Game.Trophies;

/// <summary>Offers the trophy panel's continue button; on continue the panel hides, is destroyed, and the step completes.</summary>
public sealed class ExitTrophyPanelSequenceStep : BuilderSequenceStepBase
{
    private CustomNewTrophyUnlockPanel? panel;

    public override void Run()
    {
        panel = CustomNewTrophyUnlockPanel.GetPanel()
            ?? throw new InvalidOperationException("The trophy show needs the builder screen to be the active screen.");
        panel.OnContinueButtonClicked += OnContinueClicked;
        panel.ShowContinueButton();
    }

    public override void Dispose()
    {
        // The field can still refer to a panel destroyed elsewhere, so existence is checked as
        // well as null.
        if (panel == null || !Component.Exists(panel))
            return;
        panel.OnContinueButtonClicked -= OnContinueClicked;
        panel.Owner.Destroy();
        panel = null;
    }

    private void OnContinueClicked(CustomNewTrophyUnlockPanel sender)
    {
        // Unsubscribing before the hide starts keeps a second click from completing the step
        // twice.
        sender.OnContinueButtonClicked -= OnContinueClicked;
        sender.Hide(hidden =>
        {
            hidden.OnContinueButtonClicked -= OnContinueClicked;
            hidden.Owner.Destroy();
            // Cleared before completion is reported, so a Dispose called from a completion handler
            // finds nothing left to destroy.
            panel = null;
            FireCompletedEvent();
        });
    }
}
