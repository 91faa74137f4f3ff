/*
 * Times the wait with a tween that carries this step as its id, by which disposal kills it before
 * its callback.
 */
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>Completes after a number of seconds.</summary>
public sealed class WaitForTimeSequenceStep(float seconds) : BuilderSequenceStepBase
{
    public override void Run() => Tween.NewSequence().AppendInterval(seconds).AppendCallback(FireCompletedEvent).SetId(this);

    public override void Dispose() => Tween.Kill(this);
}
