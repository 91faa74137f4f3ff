using BrindleHollow.Game.Flow.States;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Sequences;

/// <summary>The very first run goes straight into the level: the blur goes at once and the screen clears.</summary>
public sealed class FirstLaunchSequence : IStateSequence
{
    public readonly SequencerState StartState;
    public readonly SequencerState FinalState;

    public FirstLaunchSequence(ISequencer sequencer)
    {
        var blur = sequencer.CreateState<BlurState>("disable_blur_on_first_launch", null, null);
        blur.Enabled = false;
        blur.Forced = true;
        var fadeOut = sequencer.CreateState<FadeOutState>("first_launch_fadeout", null, null);
        blur.GoesTo(fadeOut);
        StartState = blur;
        FinalState = fadeOut;
    }

    SequencerState IStateSequence.StartState => StartState;

    SequencerState IStateSequence.FinalState => FinalState;
}
