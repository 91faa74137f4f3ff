using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Game.Flow.Sequences;
using BrindleHollow.Game.Flow.States;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// Builds the game's state graph once a run on the sequencer that the application manager hands it, and makes the
/// launcher current. The order of creation fixes the states' ids; the order in which a state's links are added is
/// the order in which they are tried.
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
        var sequencer = Sequencer;
        var launcher = sequencer.CreateState<LauncherState>(LauncherAlias, null, null);
        LauncherState = launcher;
        launcher.Initialize();

        var launch = new LaunchSequence(sequencer, LoaderScreen);
        var firstLaunch = new FirstLaunchSequence(sequencer);

        var mainMenu = sequencer.CreateState<MainMenuState>("main_menu", null, null);
        mainMenu.Initialize();
        mainMenu.OnPlayClicked = () => sequencer.ExecuteTransition(Transition.ToGame);
        mainMenu.OnBuilderClicked = () => sequencer.ExecuteTransition(Transition.ToBuilderFreeLook);
        mainMenu.OnBuilderTrophyUnlocked = () => sequencer.ExecuteTransition(Transition.ToBuilderTrophyUnlock);

        var freeLook = new BuilderFreeLookSequence(sequencer);
        var trophyUnlock = new BuilderUnlockTrophySequence(sequencer);
        var levelCreation = sequencer.CreateState<CreateLevelState>("looped_level_creation", null, null);

        var gameplay = sequencer.CreateState<GameplayState>("gameplay", null, null);
        gameplay.OnSettingsRequested = GameFlowHelper.ShowSettingsPopup;
        gameplay.OnRestartRequested = () => sequencer.ExecuteTransition(Transition.ToLevelExit);
        gameplay.OnFinishRequested = won => sequencer.ExecuteTransition(won ? Transition.ToLevelResult : Transition.ToLevelFailure);

        var levelExit = sequencer.CreateState<DestroyLevelState>("level_exit_destroy", null, null);
        var win = new WinResultSequence(sequencer);
        var fail = new FailResultSequence(sequencer);

        static bool IsFirstLaunch() => CachedServices.PlayerPrefs?.Common.IsFirstLaunch == true;
        launcher.GoesTo(launch.StartState);
        launch.FinalState.GoesTo(mainMenu, static () => !IsFirstLaunch());
        launch.FinalState.GoesTo(firstLaunch.StartState, IsFirstLaunch);
        firstLaunch.FinalState.GoesTo(gameplay);
        mainMenu.GoesTo(gameplay, Transition.ToGame);
        mainMenu.GoesTo(freeLook.StartState, Transition.ToBuilderFreeLook);
        mainMenu.GoesTo(trophyUnlock.StartState, Transition.ToBuilderTrophyUnlock);
        freeLook.FinalState.GoesTo(levelCreation);
        trophyUnlock.FinalState.GoesTo(levelCreation);
        levelCreation.GoesTo(mainMenu);
        gameplay.GoesTo(levelExit, Transition.ToLevelExit);
        gameplay.GoesTo(win.StartState, Transition.ToLevelResult);
        gameplay.GoesTo(fail.StartState, Transition.ToLevelFailure);
        levelExit.GoesTo(levelCreation);
        win.FinalState.GoesTo(levelCreation);
        fail.FinalState.GoesTo(levelCreation);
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
