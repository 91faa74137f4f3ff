/*
 * Runs the claim part of a trophy show. Run takes the shared panel from the active builder screen,
 * subscribes to its claim button and spawns the waiting effect if the slot has one. The claim
 * handler undoes both and reports completion.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Kit.Builder.Sequences;

namespace BrindleHollow.Game.Trophies;

/// <summary>Shows the trophy panel with its claim button and the waiting effect at the slot; completes when the player claims.</summary>
public sealed class ClickToPlaceTrophyPanelSequenceStep(CustomTrophyRoots trophyRoots, string trophyType) : BuilderSequenceStepBase
{
    private readonly CustomTrophyRoot? targetTrophyRoot = trophyRoots.GetTrophyRoot(trophyType);
    private CustomNewTrophyUnlockPanel? panel;
    private SceneObject? preBuildVfx;

    public override void Run()
    {
        panel = CustomNewTrophyUnlockPanel.GetPanel()
            ?? throw new InvalidOperationException("The trophy show needs the builder screen to be the active screen.");
        panel.OnClaimButtonClicked += OnClaimClicked;
        // A trophy without a slot, or a slot without this effect, skips the spawn and can still be
        // claimed.
        if (targetTrophyRoot?.preBuildTrophyVfx is { } vfx)
            preBuildVfx = ObjectCreator.CreateObject(vfx, targetTrophyRoot.objectAnchor, shouldUsePool: false, shouldResetTransform: true);
        panel.Owner.SetActive(true);
        panel.Show();
    }

    private void OnClaimClicked(CustomNewTrophyUnlockPanel sender)
    {
        // The panel outlives this step, so the handler is removed on the first click; a second
        // click cannot complete the step again.
        sender.OnClaimButtonClicked -= OnClaimClicked;
        sender.HideClaimButton();
        if (SceneObject.Exists(preBuildVfx))
            preBuildVfx!.Destroy();
        preBuildVfx = null;
        FireCompletedEvent();
    }
}
