/*
 * Walks the complete graph made by FlowKitBuilder from three starting points: the loader, a won
 * level and the main menu. Rig sets up the loop, resources and fake services, builds the graph and
 * records the alias of each state entered. The test bodies then move the flow through Run, named
 * transitions or Rig.Leave and compare the recorded road with the expected one. Conditions such as
 * the run count, keys and ad plans are set after the rig exists and before the flow moves.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Flow.States;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Ads.Abstractions.RewardedVideoShowingAdsState;

namespace BrindleHollow.Kit.Tests.Flow.States;

/// <summary>
/// The template graph walked without screens: each plain state is closed as its screen would close it on hiding,
/// the builder states leave by the builder's exit, and the menu's buttons act through the menu's settings.
/// </summary>
public sealed class TemplateFlowTests
{
    /// <summary>
    /// With 0 earlier runs the flow goes to gameplay, with 1 or more to the menu. A ready roulette
    /// with ads takes the place of the menu in the third case listed after those, and without ads
    /// the first run still goes to gameplay.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "gameplay")]
    [InlineData(1, false, false, "main")]
    [InlineData(4, false, false, "main")]
    // A ready roulette comes first, but only while its placement shows ads.
    [InlineData(1, true, true, "roulette")]
    [InlineData(0, true, false, "gameplay")]
    public void The_loader_and_run_counter_lead_a_first_run_to_play_and_a_returning_player_to_the_menu(
        int earlierRuns, bool rouletteReady, bool rouletteAds, string first) =>
        Isolated.Run(typeof(TemplateFlowTests), nameof(FromTheLoader), earlierRuns, rouletteReady, rouletteAds, first);

    /// <summary>
    /// The three words are the ad plans for power meter, item shop and roulette, in that order. In
    /// the second row 3 keys turn single_chest into nine_chest, and the roulette is left out
    /// because it is not ready. In the last row it is ready but its plan is None. The
    /// builder_unlock state is listed even with nothing to unlock, because it is entered and then
    /// leaves by itself.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, "Rewarded Rewarded Rewarded", true, "win rate_us builder_unlock single_chest powermeter item_store roulette main")]
    [InlineData(true, 3, false, "Rewarded Rewarded Rewarded", false, "win builder_unlock nine_chest powermeter item_store main")]
    [InlineData(true, 2, true, "None Rewarded None", false, "win builder_unlock single_chest item_store main")]
    [InlineData(true, 0, false, "None None None", true, "win builder_unlock single_chest main")]
    public void A_won_level_passes_the_rewards_whose_turn_it_is_and_returns_to_the_menu(
        bool rated, int keys, bool unlock, string powerMeterShopRoulette, bool rouletteReady, string road) =>
        Isolated.Run(typeof(TemplateFlowTests), nameof(AfterAWin), rated, keys, unlock, powerMeterShopRoulette, rouletteReady, road);

    [Fact]
    public void The_menu_opens_its_side_screens_and_each_returns_to_the_menu() =>
        Isolated.Run(typeof(TemplateFlowTests), nameof(FromTheMenu));

    private static void FromTheLoader(int earlierRuns, bool rouletteReady, bool rouletteAds, string first)
    {
        using var rig = new Rig();
        rig.Ads.Plans[RewardedVideoPlacements.Roulette] = rouletteAds ? Rewarded : None;
        // An untouched start time counts as ready. Moving it to the present moment is what makes
        // the roulette unready.
        if (!rouletteReady)
            RouletteService.RouletteStartTime = rig.Test.Loop.Clock.Now;
        // Seeded before Run, because the counter state adds the present run and the branch after
        // it depends on the count.
        DataStateService.Instance.Set(RunsCounterState.RunsPath, earlierRuns, true);

        rig.Sequencer.SetEntryState(State.Loader);
        rig.Sequencer.Run();

        // The whole way is covered inside Run: the loader has nothing to start and the counter
        // closes itself, so neither needs a call to Leave.
        Assert.Equal(["loader", "rc", first], rig.Entered);
        Assert.Equal(earlierRuns + 1, DataStateService.Instance.Get(RunsCounterState.RunsPath, 0));
        rig.Test.Frames();
        Assert.Null(rig.Test.Scene.FindRoot("Loader Cover"));
    }

    private static void AfterAWin(bool rated, int keys, bool unlock, string powerMeterShopRoulette, bool rouletteReady, string road)
    {
        using var rig = new Rig();
        RateUsSettings.Instance.WasGameRateShown = rated;
        KitServices.Statistics.CurrentKeysCount = keys;
        rig.Builder.HasUnlock = unlock;
        // The order of the words must match the three placements assigned below, since they are
        // told apart by index alone.
        var plans = powerMeterShopRoulette.Split(' ').Select(Enum.Parse<RewardedVideoShowingAdsState>).ToArray();
        rig.Ads.Plans[RewardedVideoPlacements.PowerMeter] = plans[0];
        rig.Ads.Plans[RewardedVideoPlacements.ThreeItemShop] = plans[1];
        rig.Ads.Plans[RewardedVideoPlacements.Roulette] = plans[2];
        if (!rouletteReady)
            RouletteService.RouletteStartTime = rig.Test.Loop.Clock.Now;
        rig.Sequencer.SetState(State.Game, false, StateExitType.Exit);
        // Entering the game is preparation, so it is wiped from the record and the road begins
        // with win.
        rig.Entered.Clear();

        rig.Sequencer.ExecuteTransition(Transition.ToResult);
        for (var steps = 0; rig.Current != State.Main; steps++)
        {
            // Stops a graph that loops without reaching the menu. The longest expected road has 8
            // entries, well under the limit of 20, and the message shows where the flow went.
            Assert.True(steps < 20, "The road after a win never reached the menu: " + string.Join(" ", rig.Entered));
            rig.Leave();
        }

        Assert.Equal(road, string.Join(" ", rig.Entered));
    }

    private static void FromTheMenu()
    {
        using var rig = new Rig();
        rig.Ads.Plans[RewardedVideoPlacements.Roulette] = None;
        rig.Sequencer.SetState(State.Main, false, StateExitType.Exit);
        // The menu's callbacks are read once, after the menu has been entered, and the same
        // delegates must keep working each time the flow returns to it.
        var menu = (IMainMenuSettings)rig.Sequencer.GetState(State.Main)!.Settings!;

        // The menu's buttons move the flow by name, so even a roulette whose placement shows no ads opens from here.
        (Action Click, string Opened)[] buttons =
        [
            (menu.OnSettingsClicked!, "settings"),
            (menu.OnBuilderClicked!, "builder_free_look"),
            (menu.OnShopClicked!, "collection"),
            (menu.OnRouletteClicked!, "roulette"),
        ];
        foreach (var (click, opened) in buttons)
        {
            rig.Entered.Clear();
            click();
            Assert.Equal(opened, rig.Current);
            // The free look ends through the builder's exit and the other screens by closing the
            // current state. Leave picks the right way from the current alias.
            rig.Leave();
            Assert.Equal([opened, "main"], rig.Entered);
        }
        Assert.Equal([false], rig.Builder.FreeLooks);

        // Play comes last and outside the loop because the game state does not lead straight back
        // to the menu as the side screens do.
        menu.OnPlayClicked!();
        Assert.Equal(State.Game, rig.Current);
    }

    /// <summary>The template graph over a recording builder and an ad manager with a plan per placement, before any screen is there.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The order matters: the data folder is set before the loop starts, and resources and
        /// services are registered before the graph is built and run. Sequencer, Ads, Builder and
        /// Entered already exist here, as property initialisers run before the constructor body.
        /// </summary>
        public Rig()
        {
            Application.DataFolder = Directory.CreateTempSubdirectory("brindle-template-flow-").FullName;
            Test = new TestLoop();
            KitServices.Reset();
            Resources.Register("LoaderScreen", new SceneObject("Loader Cover"));
            // An empty start-up configuration lets the loader complete immediately, so the flow
            // can move past it without any service answering.
            Resources.Register(nameof(InitializationQueueConfiguration), new InitializationQueueConfiguration());
            Services.CreateServiceSingleton<IAdvertisingManager, FakeAdvertisingManager>(Ads);
            Services.CreateServiceSingleton<IBuilderService, RecordingBuilder>(Builder);
            FlowKitBuilder.BuildQuillmere(Sequencer);
            // Hooked up after building and before any test sets a state, so the record holds every
            // entry from the first one on.
            Sequencer.OnEnterState += state => Entered.Add(state.StateAlias ?? "");
        }

        public TestLoop Test { get; }

        public FlowSequencer Sequencer { get; } = new();

        public FakeAdvertisingManager Ads { get; } = new();

        public RecordingBuilder Builder { get; } = new();

        public List<string> Entered { get; } = [];

        public string? Current => Sequencer.CurrentState?.StateAlias;

        /// <summary>Leaves the current state the way its own screen, popup or builder visit would.</summary>
        public void Leave()
        {
            // The builder states wait for the builder's Exit event, so raising it tests their own
            // way out instead of going around it.
            if (Current is State.BuilderUnlock or State.BuilderFreeLook)
                Builder.Events.Exit();
            else
                Sequencer.CloseCurrentState();
        }

        public void Dispose() => Test.Dispose();
    }
}
