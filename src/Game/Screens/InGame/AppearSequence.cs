using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Level.Events;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>
/// The in-game screen's intro: reveals the HUD's parts one after another, skipping those whose condition fails,
/// and then asks the level for its first sub-stage, which is when play starts.
/// </summary>
public sealed class AppearSequence : Component
{
    public List<AppearStep> appearStepsConfig = [];

    [NotCopied]
    private Sequence sequence;

    public bool IsPlaying => sequence.IsActive && sequence.AsTween.IsPlaying;

    public void Initialize(IAppearSequenceSettings settings)
    {
        Tween.Kill(this);
        foreach (var step in appearStepsConfig)
            step.SceneObject?.SetActive(false);
        sequence = Tween.NewSequence();
        foreach (var step in appearStepsConfig)
        {
            if (!step.IsAvailable(settings))
                continue;
            var shown = step.SceneObject;
            sequence.AppendCallback(() => shown?.SetActive(true));
            sequence.AppendInterval(step.DelayToNextStep);
        }
        sequence.AppendCallback(static () => LevelEventServices.CommonEvents?.RequestNextSubStage());
        sequence.SetId(this).Pause();
    }

    public void OnShow() => sequence.Play();

    public void OnHidden() => Tween.Kill(this);

    protected override void OnDestroyed() => Tween.Kill(this);
}
