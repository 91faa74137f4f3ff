/*
 * Links four states in a straight line, without conditions, from the debug panel to the hiding of
 * the loader. The constructor only creates and links them; the loader screen is owned by the
 * caller and handed through to the last state.
 */
using BrindleHollow.Game.Flow.States;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Sequences;

/// <summary>After the services start: the developer steps, the level created behind the cover, and the cover taken away.</summary>
public sealed class LaunchSequence : IStateSequence
{
    public readonly SequencerState StartState;
    public readonly SequencerState FinalState;

    public LaunchSequence(ISequencer sequencer, CustomLoaderScreen loaderScreen)
    {
        var debugPanel = sequencer.CreateState<DebugPanelState>("debug_panel", null, null);
        var devContent = sequencer.CreateState<DevContentState>("dev_content_init", null, null);
        var createLevel = sequencer.CreateState<CreateLevelState>("create_level_on_launch", null, null);
        var hideLoader = sequencer.CreateState<LoaderHideState>("hide_loader", null, null);
        hideLoader.Initialize(loaderScreen);
        debugPanel.GoesTo(devContent);
        devContent.GoesTo(createLevel);
        // The level is created before the loader goes, so the player does not see it being built.
        createLevel.GoesTo(hideLoader);
        StartState = debugPanel;
        FinalState = hideLoader;
    }

    SequencerState IStateSequence.StartState => StartState;

    SequencerState IStateSequence.FinalState => FinalState;
}
