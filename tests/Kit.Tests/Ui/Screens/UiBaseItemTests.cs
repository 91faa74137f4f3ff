/*
 * Checks the life of screens and popups under the UI manager: the order of show and hide steps,
 * the shared fade, registration as a service, the events sent to the hub and flow states that own
 * screens. Each test builds its own UiFixture, adds items to it and moves time with its loop.
 * Probe screens record their steps in a list, which is compared with the expected order. The hub
 * and flow tests run isolated, because they use the static event dispatcher and service container.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Tests.Support.UiFixture;

namespace BrindleHollow.Kit.Tests.Ui.Screens;

/// <summary>
/// Keeps these tests from running in parallel with others of the collection, as they share statics
/// such as the manager's Instance.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class UiBaseItemTests
{
    /// <summary>
    /// The controller rests in hidden, and a trigger moves it into a 0.4 s clip. The behaviours on
    /// showing and hiding tell the item when the state is entered and left, which drives its steps.
    /// Both triggers leave from any state, so a show can interrupt a hide and the other way round.
    /// </summary>
    private static AnimatorController ShowHideController()
    {
        var controller = new AnimatorController().Trigger("show").Trigger("hide");
        controller.State("hidden");
        controller.State("showing", new Clip("in", 0.4f)).Behaviour<UiItemShowStateMachineBehaviour>();
        controller.State("idle");
        controller.State("hiding", new Clip("out", 0.4f)).Behaviour<UiItemHideStateMachineBehaviour>();
        controller.DefaultState = "hidden";
        controller.FromAny().To("showing").OnTrigger("show");
        // Leaving showing is what completes the show, so this transition has to exist for the
        // "shown" step to come; the same holds for hiding below.
        controller.From("showing").To("idle").AfterExit();
        controller.FromAny().To("hiding").OnTrigger("hide");
        controller.From("hiding").To("hidden").AfterExit();
        return controller;
    }

    [Fact]
    public void An_animated_item_runs_its_steps_as_the_animator_enters_and_leaves_the_show_and_hide_states()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main", build: o => o.Add<Animator>().Controller = ShowHideController());
        ui.Screens.itemsTemplates.TryGetValue("Main", out var template);
        // The item looks to its animator field for the show and hide, so the component added to
        // the template is assigned there too, before the first show.
        template!.animator = template.Owner.Get<Animator>();

        var screen = ui.Screens.Show<ProbeScreen>("Main", null, null)!;
        // Two frames enter the showing state but do not finish its clip, so only the first step
        // has run.
        ui.Loop.Frames(2);
        Assert.Equal(["show"], screen.Steps);
        // 0.6 s is more than the 0.4 s clip, so the state has been left and the screen accepts
        // input.
        ui.Loop.Run(0.6);
        Assert.Equal(["show", "shown"], screen.Steps);
        Assert.True(screen.IsInteractable);

        ui.Screens.HideCurrent(null, null);
        ui.Loop.Frames(2);
        Assert.Equal(["show", "shown", "hide"], screen.Steps);
        // The object has to stay active while the hide clip plays; it is switched off only with
        // the last step.
        Assert.True(screen.Owner.ActiveSelf);
        ui.Loop.Run(0.6);
        Assert.Equal(["show", "shown", "hide", "hidden"], screen.Steps);
        Assert.False(screen.Owner.ActiveSelf);

        // Reopened in the middle of its hide: the pending steps run once, and the show plays again.
        ui.Manager.Show("Main", null, null);
        ui.Loop.Run(0.6);
        ui.Screens.HideCurrent(null, null);
        ui.Loop.Frames(2);
        ui.Manager.Show("Main", null, null);
        ui.Loop.Run(1);
        // The first four steps are the full cycle above, then come a show, a hide cut short whose
        // "hidden" still arrives, and the final show.
        Assert.Equal(["show", "shown", "hide", "hidden", "show", "shown", "hide", "hidden", "show", "shown"], screen.Steps);
        Assert.True(screen.Owner.ActiveSelf);
        Assert.True(screen.IsInteractable);
    }

    [Fact]
    public void A_second_fade_finishes_the_first_before_it_starts_and_the_image_blocks_input_only_meanwhile()
    {
        using var ui = new UiFixture();
        var image = new SceneObject("Fade").Also(o => o.SetParent(ui.Manager.Owner)).Add<Image>();
        var fade = image.Owner.Add<FadeComponent>();
        fade.image = image;
        fade.duration = 0.3f;
        ui.Manager.fadeComponent = fade;
        // The fade begins at rest: after the first frame the image lets input through to what lies
        // below.
        ui.Loop.Frames();
        Assert.False(image.CatchesInput);
        var calls = new List<string>();

        ui.Manager.FadeIn(() => calls.Add("in"));
        Assert.True(image.CatchesInput);
        // Asking for the second fade ends the first at once: its callback runs and the image is
        // fully opaque before any time passes.
        ui.Manager.FadeOut(() => calls.Add("out"));
        Assert.Equal(["in"], calls);
        Assert.Equal(1, image.Color.A, 3);

        // Longer than the 0.3 s fade, so the image ends clear and stops catching input.
        ui.Loop.Run(0.5);
        Assert.Equal(["in", "out"], calls);
        Assert.Equal(0, image.Color.A, 3);
        Assert.False(image.CatchesInput);

        ui.Manager.FadeInOut(() => calls.Add("in 2"), () => calls.Add("out 2"));
        // Two fades of 0.3 s in a row take about 0.6 s, so one second covers both callbacks.
        ui.Loop.Run(1);
        Assert.Equal(["in", "out", "in 2", "out 2"], calls);
    }

    [Fact]
    public void Registering_the_manager_needs_the_ui_ads_controller()
    {
        using var ui = new UiFixture();
        var container = new ServiceContainer();
        var errors = new List<InitializationStatus>();
        var done = 0;

        // With no ads controller in the container, registration reports failure, does not call
        // done and leaves the manager unbound.
        ui.Manager.Register(container, () => done++, (_, status) => errors.Add(status));
        Assert.Equal([InitializationStatus.Failed], errors);
        Assert.Null(container.GetService<IUiManager>());

        container.CreateService<FakeUiAdsController>(new FakeUiAdsController()).BindTo<IUiAdsController>().AsSingleton();
        ui.Manager.Register(container, () => done++, (_, status) => errors.Add(status));
        // The count is 1 after two attempts, so only the second one reached the completion
        // callback.
        Assert.Equal(1, done);
        Assert.Same(ui.Manager, container.GetService<IUiManager>());
        Assert.Same(ui.Manager, UiManager.Instance);
    }

    [Fact]
    public void The_hub_hears_a_show_after_its_steps_and_a_hide_before_them() =>
        Isolated.Run(typeof(UiBaseItemTests), nameof(HubBody));

    private static void HubBody()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main");
        ui.AddPopup("Message");
        var heard = new List<string>();
        // The subscriptions are not removed; the isolated run keeps them from hearing other tests.
        // Screens and popups send separate event types, told apart by their definition.
        EventDispatcher.Subscribe<UiBaseItemShowStarted<UiScreenType.ScreenDefinition>>(e => heard.Add("screen shows " + e.Definition));
        EventDispatcher.Subscribe<UiBaseItemHideStarted<UiScreenType.ScreenDefinition>>(e => heard.Add("screen hides " + e.Definition));
        EventDispatcher.Subscribe<UiBaseItemShowStarted<UiPopupType.PopupDefinition>>(e => heard.Add("popup shows " + e.Definition));

        var screen = ui.Screens.Show<ProbeScreen>("Main", null, null)!;
        // The steps are copied in after Show has returned, so their place behind the hub's entry
        // does not show the order in which they ran.
        heard.AddRange(screen.Steps);
        // This callback and the hub write to the same list directly, so here the list does show
        // the order: the hub first, then the step.
        ui.Screens.HideCurrent(() => heard.Add("hide step"), null);
        ui.Manager.Show("Message", null, null);

        // Without an animator or a transition both show steps have run before the hub hears of the show.
        Assert.Equal(["screen shows Main", "show", "shown", "screen hides Main", "hide step", "popup shows Message"], heard);
    }

    [Fact]
    public void A_flow_state_shows_its_screen_and_closes_when_the_screen_begins_to_hide() =>
        Isolated.Run(typeof(UiBaseItemTests), nameof(FlowBody));

    private static void FlowBody()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main", fadeTime: 0.2f);
        ui.AddScreen("ResultWin", fadeTime: 0.2f);
        // The flow states are not given a manager, so it has to be bound in the shared services
        // before a state is entered.
        Services.Container.CreateService<UiManager>(ui.Manager).BindTo<IUiManager>().AsSingleton();
        var sequencer = new FlowSequencer();
        var menu = sequencer.CreateState("main_menu", "Main", null);
        var result = sequencer.CreateState("result", "ResultWin", null);
        // The menu's exit leads to the result state, which is what closing the menu screen
        // follows.
        menu.GoesTo(result);

        sequencer.SetState(menu, false, StateExitType.Exit);
        Assert.Equal("Main", ui.Screens.ActiveItem!.ItemType!.screenType);
        // Lets the 0.2 s fade finish, so the hide below starts from a screen that is fully shown.
        ui.Loop.Run(0.5);

        ui.Manager.Hide("Main", null, null);
        // Checked without running the loop: the state changes when the hide begins, not when the
        // 0.2 s fade is over.
        Assert.Same(result, sequencer.CurrentState);
        Assert.Equal("ResultWin", ui.Screens.ActiveItem!.ItemType!.screenType);

        // An exclusive state hides whatever screen is up before it shows its own.
        sequencer.SetState(menu, false, StateExitType.Exit);
        Assert.Equal("Main", ui.Screens.ActiveItem!.ItemType!.screenType);
        Assert.Same(menu, sequencer.CurrentState);
    }
}
