using BrindleHollow.Game.Flow.States;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Sequences;

/// <summary>The road of a lost level: what it earned is dropped, the level goes without a cover, and the fail screen shows.</summary>
public sealed class FailResultSequence : IStateSequence
{
    public readonly SequencerState StartState;
    public readonly SequencerState FinalState;

    public FailResultSequence(ISequencer sequencer)
    {
        var preFail = sequencer.CreateState<PreFailResultState>("pre_fail_result", null, null);
        var destroy = sequencer.CreateState<DestroyLevelState>("failed_level_destroy", null, null);
        destroy.Fade = false;
        var fail = sequencer.CreateState<FailureLevelState>("level_fail", null, null);
        var postFail = sequencer.CreateState<PostFailResultState>("post_fail_result", null, null);
        preFail.GoesTo(destroy);
        destroy.GoesTo(fail);
        fail.GoesTo(postFail);
        StartState = preFail;
        FinalState = postFail;
    }

    SequencerState IStateSequence.StartState => StartState;

    SequencerState IStateSequence.FinalState => FinalState;
}
