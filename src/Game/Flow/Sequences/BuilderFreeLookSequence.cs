/*
 * Builds a two-step chain in the constructor: the level teardown, then the town visit, with the
 * outer graph joining on through the two exposed ends. The visit's settings refuse every price, so
 * nothing can be bought during it.
 */
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Flow.States;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Sequences;

/// <summary>A free look around the town: the level goes at once, boosters kept, and the town opens.</summary>
public sealed class BuilderFreeLookSequence : IStateSequence
{
    public readonly SequencerState StartState;
    public readonly SequencerState FinalState;

    public BuilderFreeLookSequence(ISequencer sequencer)
    {
        var destroy = sequencer.CreateState<DestroyLevelState>("pre_builder_free_look", null, null);
        destroy.Fade = false;
        destroy.DeactivateBoosters = false;
        var freeLook = sequencer.CreateState<CustomBuilderFreeLookState>("builder_free_look", null, new CustomBuilderFreeLookSettings());
        destroy.GoesTo(freeLook);
        StartState = destroy;
        FinalState = freeLook;
    }

    /// <summary>
    /// Implemented explicitly because the public field already takes this name.
    /// </summary>
    SequencerState IStateSequence.StartState => StartState;

    SequencerState IStateSequence.FinalState => FinalState;
}
