using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// Builds the game's state graph once a run on the sequencer that the application manager hands it, and makes the
/// launcher current. So far the graph holds the launcher alone, which starts the services: the game has no states
/// after it yet.
/// </summary>
public static class GameFlowBuilder
{
    public const string LauncherAlias = "app_launch";

    public static ISequencer? Sequencer { get; set; }

    /// <summary>Required by <see cref="Build"/>, though the graph does not use it.</summary>
    public static IDataStateService? DataStateService { get; set; }

    public static CustomLoaderScreen? LoaderScreen { get; set; }

    /// <summary>The first state; set by <see cref="Build"/>.</summary>
    public static LauncherState? LauncherState { get; private set; }

    /// <summary>Creates the states and their links; <see cref="GameFlowBuilderNotPreparedException"/> without the inputs.</summary>
    public static void Build()
    {
        if (Sequencer == null || DataStateService == null || LoaderScreen == null)
            throw new GameFlowBuilderNotPreparedException();
        LauncherState = Sequencer.CreateState<LauncherState>(LauncherAlias, null, null);
        LauncherState.Initialize();
    }

    /// <summary>Enters the launcher.</summary>
    public static void Run()
    {
        if (Sequencer == null || LauncherState == null)
            throw new GameFlowBuilderNotPreparedException();
        Sequencer.SetState(LauncherState, false, StateExitType.Exit);
    }

    /// <summary>The names of the transitions that the graph's callbacks request.</summary>
    public static class Transition
    {
        public const string ToGame = "to_game";
        public const string ToLevelExit = "to_level_exit";
        public const string ToLevelResult = "to_level_result";
        public const string ToLevelFailure = "to_level_failure";
        public const string ToBuilderFreeLook = "to_builder_free_look";
        public const string ToBuilderTrophyUnlock = "to_builder_trophy_unlock";
    }
}
