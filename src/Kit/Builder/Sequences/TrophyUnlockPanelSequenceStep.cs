using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Panels;

namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>Shows the new-trophy panel on the builder screen and completes once the player has continued and it has hidden.</summary>
public class TrophyUnlockPanelSequenceStep(string trophyType) : BuilderSequenceStepBase
{
    private NewTrophyUnlockPanel? panel;

    public override void Run()
    {
        panel = NewTrophyUnlockPanel.Create(trophyType);
        // Without the builder screen there is nothing to wait for; the show goes on rather than stalling.
        if (panel == null)
        {
            FireCompletedEvent();
            return;
        }
        panel.Continue += OnContinue;
        panel.Show();
    }

    public override void Dispose() => DisposePanel();

    protected virtual void DisposePanel()
    {
        if (panel == null)
            return;
        panel.Continue -= OnContinue;
        if (SceneObject.Exists(panel.Owner))
            panel.Owner.Destroy();
        panel = null;
    }

    private void OnContinue(NewTrophyUnlockPanel sender)
    {
        sender.Continue -= OnContinue;
        sender.Hide(hidden =>
        {
            hidden.Owner.Destroy();
            panel = null;
            FireCompletedEvent();
        });
    }
}
