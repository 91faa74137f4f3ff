/*
 * Wires the states that follow a win into one graph that forks twice and joins again each time.
 * The first fork picks the bonus or common result screen, and both lead to the level teardown. The
 * second visits the town for a trophy or skips that visit, and both ways meet at an empty state
 * before the building, chest and closing steps.
 */
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Flow.States;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Sequences;

/// <summary>
/// The road of a won level: the result screen of its kind, the level destroyed, a completed special event's trophy,
/// a building when one is affordable, the chest, and what was earned kept.
/// </summary>
public sealed class WinResultSequence : IStateSequence
{
    public readonly SequencerState StartState;
    public readonly SequencerState FinalState;

    public WinResultSequence(ISequencer sequencer)
    {
        var preWin = sequencer.CreateState<PreWinResultState>("pre_win_result", null, null);
        var common = sequencer.CreateState<CommonResultState>("common_result", null, null);
        // Shows nothing while the current level number is below the configured first level: with 5
        // configured, 4 is refused and 5 passes.
        common.OnMainAnimationCompleted = static () => GameFlowHelper.TryShowRateUs();
        var bonus = sequencer.CreateState<BonusResultState>("bonus_result", null, null);
        bonus.OnMainAnimationCompleted = static () => GameFlowHelper.TryShowRateUs();
        var destroy = sequencer.CreateState<DestroyLevelState>("completed_level_destroy", null, null);
        var trophy = sequencer.CreateState<CustomBuilderUnlockState>("result_builder_trophy_unlock", null, new CustomBuilderTrophySettings());
        trophy.OnEntered = static () => GameFlowHelper.TryUnlockCurrentTrophy();
        var postEvent = sequencer.CreateState<EmptyState>("post_special_event", null, null);
        var building = sequencer.CreateState<CustomBuilderUnlockState>("builder_building_unlock", null, new CustomBuilderUnlockSettings());
        var chest = sequencer.CreateState<SingleChestState>("single_chest", null, null);
        var postWin = sequencer.CreateState<PostWinResultState>("post_win_result", null, null);

        // Evaluated when the link is tested, not when the graph is built, so it sees the level
        // just played. Without a level manager the comparison is false and the common screen is
        // used.
        preWin.GoesTo(bonus, static () => CachedServices.LevelManager?.CurrentLevelType == LevelType.Bonus);
        preWin.GoesTo(common);
        common.GoesTo(destroy);
        bonus.GoesTo(destroy);
        // A missing special event service gives null, which is not true, so the trophy visit is
        // skipped.
        destroy.GoesTo(trophy, static () => CachedServices.SpecialEvents?.IsSuccessfullyCompleted == true);
        destroy.GoesTo(postEvent);
        trophy.GoesTo(postEvent);
        postEvent.GoesTo(building);
        building.GoesTo(chest);
        chest.GoesTo(postWin);
        StartState = preWin;
        FinalState = postWin;
    }

    SequencerState IStateSequence.StartState => StartState;

    SequencerState IStateSequence.FinalState => FinalState;
}
