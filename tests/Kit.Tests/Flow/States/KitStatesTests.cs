/*
 * Runs the ready-made flow states (loader, runs counter, rate-us and the two builder states) one
 * at a time and checks when each stays current and when it moves on. Graph links the state under
 * test to a plain Next state with an unguarded transition, so reaching Next means the state has
 * closed. Each public test passes the name of a private body to Isolated, and each body calls
 * Start before it touches resources or services.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Flow.States;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Flow.States;

// Each case runs in a fresh copy of the libraries: the start-up queue, the preferences and the container are the process's own.
public sealed class KitStatesTests
{
    /// <summary>
    /// The rows separate leaving from logging: Success leaves quietly, Failed logs an error and
    /// stays on the loader, and Warning logs the same kind of error yet still leaves.
    /// </summary>
    [Theory]
    [InlineData(InitializationStatus.Success, true, "")]
    [InlineData(InitializationStatus.Failed, false, "Initialization failed on probe with Failed.")]
    [InlineData(InitializationStatus.Warning, true, "Initialization failed on probe with Warning.")]
    public void The_loader_runs_the_start_up_behind_its_cover_and_leaves_when_it_completes(InitializationStatus answer, bool leaves, string error) =>
        Isolated.Run(typeof(KitStatesTests), nameof(LoaderRunsTheStartUp), answer, leaves, error);

    [Fact]
    public void The_runs_counter_counts_every_run_and_moves_on() =>
        Isolated.Run(typeof(KitStatesTests), nameof(RunsAreCounted));

    [Fact]
    public void The_rate_us_state_offers_the_popup_once_per_install() =>
        Isolated.Run(typeof(KitStatesTests), nameof(RateUsOnce));

    [Fact]
    public void The_builder_states_hand_over_their_settings_and_leave_with_the_builder() =>
        Isolated.Run(typeof(KitStatesTests), nameof(BuilderStates));

    private static void LoaderRunsTheStartUp(InitializationStatus answer, bool leaves, string error)
    {
        using var test = Start();
        // The probe's answer and counter are static. The counter is expected to be exactly 1
        // below, which holds because each case starts with a fresh copy of it.
        StartupProbe.Answer = answer;
        // The cover is looked up by the template name given to the state, and the configuration by
        // its type name. Both must be registered before the loader is entered.
        Resources.Register("LoaderScreen", new SceneObject("Loader Cover"));
        var configuration = new InitializationQueueConfiguration();
        configuration.AddBinding(typeof(StartupProbe), null, null);
        Resources.Register(nameof(InitializationQueueConfiguration), configuration);
        var (sequencer, loader, next) = Graph<LoaderState>("loader", "LoaderScreen");

        sequencer.SetState(loader, false, StateExitType.Exit);

        Assert.Equal(1, StartupProbe.Registered);
        Assert.Equal(leaves ? "next" : "loader", sequencer.CurrentState?.StateAlias);
        Assert.Equal(leaves, next.Entered);
        // The cover's copy is up while the loader is current and gone once it has left.
        test.Frames();
        Assert.Equal(!leaves, test.Scene.FindRoot("Loader Cover") != null);
        var errors = test.Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // The whole list of errors is compared, so any further error logged along the way fails
        // the case too.
        Assert.Equal(error == "" ? [] : [error], errors);
    }

    private static void RunsAreCounted()
    {
        using var test = Start();
        var data = Services.DataStateService ?? new Framework.Foundation.DataState.DataStateService();
        var (sequencer, counter, next) = Graph<RunsCounterState>("counter");
        // The data service is handed over by hand before entry, since the state reads and writes
        // the count through this field when it is entered.
        counter.data = data;

        sequencer.SetState(counter, false, StateExitType.Exit);
        Assert.True(next.Entered);
        Assert.Equal(1, data.Get(RunsCounterState.RunsPath, 0));

        // The next run reads the count back from the preferences.
        var later = new Framework.Foundation.DataState.DataStateService();
        // A new service holds nothing from the first one in memory, so a result of 2 proves that
        // the first count was stored and not just kept in the object.
        counter.data = later;
        sequencer.SetState(counter, false, StateExitType.Exit);
        Assert.Equal(2, later.Get(RunsCounterState.RunsPath, 0));
    }

    private static void RateUsOnce()
    {
        using var test = Start();
        var (sequencer, rateUs, next) = Graph<RateUsState>("rate_us");

        sequencer.SetState(rateUs, false, StateExitType.Exit);
        Assert.Equal("rate_us", sequencer.CurrentState?.StateAlias);
        // The flag is set as soon as the popup is offered, while the state is still current, and
        // does not wait for the player's answer.
        Assert.True(RateUsSettings.Instance.WasGameRateShown);

        // Shown before: the state passes straight through, here as in any later run.
        sequencer.SetState(next, false, StateExitType.Exit);
        // Setting next directly has just turned this flag on. Without the reset the last assertion
        // would pass even if the rate-us state stayed put.
        next.Entered = false;
        sequencer.SetState(rateUs, false, StateExitType.Exit);
        Assert.True(next.Entered);
    }

    private static void BuilderStates()
    {
        using var test = Start();
        var builder = new RecordingBuilder();
        Services.CreateServiceSingleton<IBuilderService, RecordingBuilder>(builder);
        var (sequencer, unlock, next) = Graph<BuilderUnlockState>("unlock");
        // GoesTo returns the state it was called on, typed more generally, hence the cast back.
        var freeLook = (BuilderFreeLookState)sequencer.CreateState<BuilderFreeLookState>("free_look", null, null).GoesTo(next);
        var settings = new BuilderSettings { IsEnoughCurrency = _ => true, SpendMoney = _ => { } };
        unlock.Settings = settings;
        freeLook.Settings = settings;

        // Nothing to unlock: the state leaves at once and lets go of the builder's exit.
        builder.HasUnlock = false;
        sequencer.SetState(unlock, false, StateExitType.Exit);
        Assert.True(next.Entered);
        Assert.Same(settings, builder.Initialized);
        builder.Events.Exit();
        Assert.Equal("next", sequencer.CurrentState?.StateAlias);

        builder.HasUnlock = true;
        // With something to unlock the state waits, and it is the builder's Exit event that closes
        // it.
        sequencer.SetState(unlock, false, StateExitType.Exit);
        Assert.Equal("unlock", sequencer.CurrentState?.StateAlias);
        builder.Events.Exit();
        Assert.Equal("next", sequencer.CurrentState?.StateAlias);

        sequencer.SetState(freeLook, false, StateExitType.Exit);
        // Exactly one free look was started, with keepCameraPosition false.
        Assert.Equal([false], builder.FreeLooks);
        builder.Events.Exit();
        Assert.Equal("next", sequencer.CurrentState?.StateAlias);

        freeLook.Settings = new NotBuilderSettings();
        // The settings are cast to the builder's type when the state is entered, so a wrong type
        // shows up here and not when it is assigned.
        Assert.Throws<InvalidCastException>(() => sequencer.SetState(freeLook, false, StateExitType.Exit));
    }

    /// <summary>
    /// The data folder is a new, uniquely named temporary directory, so preferences written
    /// elsewhere cannot change the counts or the rate-us flag. It is set before the loop and the
    /// services are created.
    /// </summary>
    private static TestLoop Start()
    {
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-kit-states-").FullName;
        Application.IsDebug = true;
        return new TestLoop();
    }

    /// <summary>A sequencer with the state under test leading to a plain state that notes its entry.</summary>
    private static (FlowSequencer Sequencer, T State, Next Next) Graph<T>(string alias, string? template = null) where T : SequencerState, new()
    {
        var sequencer = new FlowSequencer();
        var state = sequencer.CreateState<T>(alias, template, null);
        var next = sequencer.CreateState<Next>("next", null, null);
        state.GoesTo(next);
        return (sequencer, state, next);
    }

    /// <summary>
    /// Entered stays true once set. A test that enters this state twice has to reset it in between.
    /// </summary>
    private sealed class Next : SequencerState
    {
        public bool Entered { get; set; }

        public override void OnEnter()
        {
            base.OnEnter();
            Entered = true;
        }
    }

    /// <summary>
    /// Passes as screen settings but does not implement the builder's own interface, which is what
    /// the failing cast needs.
    /// </summary>
    private sealed class NotBuilderSettings : IScreenSettings;
}
