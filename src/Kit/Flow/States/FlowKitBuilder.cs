/*
 * Creates the states of the template flow on a sequencer, then wires them with open, conditional
 * and named edges. From the loader the edges lead through the run counter to roulette, main menu
 * or gameplay. A won level goes on to the result screen and then the rewards, laid out as chest,
 * power meter, item store, roulette and back to the main menu. AfterResult and AfterUnlock lay the
 * same onward road for the states that share it. The conditions and menu callbacks are closures
 * that run later, over the states and the sequencer captured here.
 */
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Kit.Rewards.Screens.Shop;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.ResultUnlock;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>
/// Builds the kit's template flow on a sequencer: loader, run counter, main menu, gameplay, the won result and the
/// reward screens after it, the builder, the rate-us and settings popups. It sets no entry state and runs nothing;
/// the caller fills in what the screens' settings need and picks the entry.
/// </summary>
public static class FlowKitBuilder
{
    /// <summary>Stars the template's result screen awards for a won level.</summary>
    public const int ResultStarsReward = 2;

    /// <summary>More keys than this send a won level to the nine-chest room rather than the single chest.</summary>
    public const int NineChestKeys = 2;

    public static void BuildQuillmere(ISequencer sequencer)
    {
        ArgumentNullException.ThrowIfNull(sequencer);
        var menuSettings = new MainMenuSettings();

        var loader = sequencer.CreateState<LoaderState>(State.Loader, "LoaderScreen", null);
        var counter = sequencer.CreateState<RunsCounterState>("rc", "$runs", null);
        // The counter must have its service before it is entered: RunsCounterState.OnEnter throws
        // InvalidOperationException while data is null.
        counter.data = DataStateService.Instance;
        var main = sequencer.CreateState(State.Main, "Main", menuSettings);
        var gameplay = sequencer.CreateState(State.Game, "Ingame", null);
        var win = sequencer.CreateState(State.ResultWin, "ResultUnlock", new ResultUnlockSettings { StarsReward = ResultStarsReward });
        var singleChest = sequencer.CreateState(State.SingleChest, "SingleChest", null);
        var nineChest = sequencer.CreateState(State.NineChest, "ChestRoom", null);
        var roulette = sequencer.CreateState(State.Roulette, "Roulette", new RouletteSettings());
        var powerMeter = sequencer.CreateState(State.PowerMeter, "PowerMeter", new PowerMeterSettings());
        var collection = sequencer.CreateState(State.Collection, "Gallery", new GallerySettings { AddCurrency = static _ => { }, GetCurrency = static () => 0 });
        sequencer.CreateState<BuilderFreeLookState>(State.BuilderFreeLook, null, null);
        var builderUnlock = sequencer.CreateState<BuilderUnlockState>(State.BuilderUnlock, null, null);
        var itemStore = sequencer.CreateState(State.ItemStore, "ThreeItemShop", new ThreeItemShopScreenSettings());
        var rateUs = sequencer.CreateState<RateUsState>(State.RateUs, null, null);
        rateUs.IsExclusiveUI = false;
        var settings = sequencer.CreateState(State.Settings, "Settings", new PopupSettingsSettings());
        settings.IsExclusiveUI = false;

        // A click looks its transition up by name, so each constant used here needs an edge from
        // the main menu under the same name in the wiring below.
        menuSettings.OnShopClicked = () => sequencer.ExecuteTransition(Transition.ToShop);
        menuSettings.OnBuilderClicked = () => sequencer.ExecuteTransition(Transition.ToBuilder);
        menuSettings.OnSettingsClicked = () => sequencer.ExecuteTransition(Transition.ToSettings);
        menuSettings.OnRouletteClicked = () => sequencer.ExecuteTransition(Transition.ToRoulette);
        menuSettings.OnPlayClicked = () => sequencer.ExecuteTransition(Transition.ToGameplay);

        // The conditions read the states' settings when asked, so that settings the caller puts in later count.
        bool RouletteReady() => RouletteService.IsRouletteAvailable(roulette.Settings);
        // RunsCounterState stores the raised count before it closes, so the first run reads 1 and
        // fails this test, while the second reads 2 and passes.
        bool ReturningPlayer() => (counter.data?.Get(RunsCounterState.RunsPath, 0) ?? 0) > 1;
        static bool NotRated() => !RateUsSettings.Instance.WasGameRateShown;
        // With the limit at 2, three keys pass and two do not; without a statistics manager the
        // count is 0.
        static bool Keys() => (Services.StatisticsManager?.CurrentKeysCount ?? 0) > NineChestKeys;

        loader.GoesTo(counter);
        counter.GoesTo(roulette, RouletteReady);
        counter.GoesTo(main, ReturningPlayer);
        counter.GoesTo(gameplay);

        main.GoesTo(gameplay, Transition.ToGameplay);
        // Visits opened from the menu are rolled back to it on closing, while the same roulette
        // state reached from a reward screen leaves by its own edge to main.
        main.GoesTo(roulette, Transition.ToRoulette, StateExitType.Rollback);
        // The free-look state was created above without a local, so it is fetched by alias; the
        // null-forgiving mark holds only while that creation comes first under the same alias.
        main.GoesTo(sequencer.GetState(State.BuilderFreeLook)!, Transition.ToBuilder, StateExitType.Rollback);
        // ToShop opens the gallery, not the item store, which is reached only along the reward
        // road.
        main.GoesTo(collection, Transition.ToShop, StateExitType.Rollback);
        main.GoesTo(settings, Transition.ToSettings, StateExitType.Rollback);
        collection.GoesTo(main);

        gameplay.GoesTo(win, Transition.ToResult);

        win.GoesTo(rateUs, NotRated);
        // The result screen and the rate-us popup get identical edges, so the rewards go on the
        // same way whether or not the popup came between.
        AfterResult(win, builderUnlock, nineChest, singleChest, powerMeter, itemStore, roulette, main, Keys, RouletteReady);
        AfterResult(rateUs, builderUnlock, nineChest, singleChest, powerMeter, itemStore, roulette, main, Keys, RouletteReady);
        AfterUnlock(builderUnlock, nineChest, singleChest, powerMeter, itemStore, roulette, main, Keys, RouletteReady);

        // Neither chest room has an edge to the other, so one pass along the reward road opens at
        // most one of them.
        foreach (var chest in (SequencerState[])[nineChest, singleChest])
        {
            chest.GoesTo(powerMeter);
            chest.GoesTo(itemStore);
            chest.GoesTo(roulette, RouletteReady);
            chest.GoesTo(main);
        }
        // From here each screen is wired only to later ones, so the road cannot loop before it
        // reaches main.
        powerMeter.GoesTo(itemStore);
        powerMeter.GoesTo(roulette, RouletteReady);
        powerMeter.GoesTo(main);
        itemStore.GoesTo(roulette, RouletteReady);
        itemStore.GoesTo(main);
        roulette.GoesTo(main);
    }

    /// <summary>The road on from the result screen or the rate-us popup: the named unlock visit first, then as after it.</summary>
    private static void AfterResult(SequencerState from, SequencerState builderUnlock, SequencerState nineChest, SequencerState singleChest,
        SequencerState powerMeter, SequencerState itemStore, SequencerState roulette, SequencerState main, Func<bool> keys, Func<bool> rouletteReady)
    {
        from.GoesTo(builderUnlock, Transition.ToBuilderUnlock);
        AfterUnlock(from, nineChest, singleChest, powerMeter, itemStore, roulette, main, keys, rouletteReady);
    }

    private static void AfterUnlock(SequencerState from, SequencerState nineChest, SequencerState singleChest, SequencerState powerMeter,
        SequencerState itemStore, SequencerState roulette, SequencerState main, Func<bool> keys, Func<bool> rouletteReady)
    {
        // Three keys allow the nine-chest room; with two or fewer only the open edge to the single
        // chest remains of the pair.
        from.GoesTo(nineChest, keys);
        from.GoesTo(singleChest);
        from.GoesTo(powerMeter);
        from.GoesTo(itemStore);
        from.GoesTo(roulette, rouletteReady);
        from.GoesTo(main);
    }
}
