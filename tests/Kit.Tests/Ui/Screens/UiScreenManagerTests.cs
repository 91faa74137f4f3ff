/*
 * Checks the screen manager, which keeps at most one active screen and fades it in and out. Tests
 * register screens in a UiFixture, call ui.Manager or ui.Screens, advance ui.Loop, and compare the
 * callbacks, parents and steps they recorded. ProbeScreen logs its show, shown, hide and hidden
 * steps in Steps, so the order of overlapping fades can be checked exactly. Hiding frees the
 * active slot at once, while the fade and the hidden step come later.
 */
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Screens;
using static BrindleHollow.Kit.Tests.Support.UiFixture;

namespace BrindleHollow.Kit.Tests.Ui.Screens;

[Collection(SharedEngineState.Name)]
public sealed class UiScreenManagerTests
{
    [Fact]
    public void A_screen_hidden_and_shown_again_at_once_stays_shown_after_its_old_hide_would_have_ended()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main", fadeTime: 0.3f);
        ui.Manager.Show("Main", null, null);
        var first = ui.ActiveScreen!;
        // The screen's object is still inactive while it is being initialized.
        Assert.False(first.WasActiveAtInitialize);
        ui.Loop.Run(0.5);

        // Hide and show follow each other with no frame between, so the 0.3 s fade-out is still
        // pending when the same screen is asked for again.
        ui.Screens.HideCurrent(null, null);
        ui.Manager.Show("Main", null, null);
        ui.Loop.Run(1);

        Assert.Same(first, ui.ActiveScreen);
        Assert.True(first.Owner.ActiveInHierarchy);
        // Hiding moves a screen under the pool root, so showing it again has to bring it back
        // here.
        Assert.Same(ui.Screens.ActiveItemsRoot, first.Owner.Parent);
        Assert.Equal(1, first.CanvasGroup!.Alpha, 3);
        Assert.True(first.IsInteractable);
        // The pending hide is completed before the second show begins, so "hidden" is neither lost
        // nor reported late against the reopened screen.
        Assert.Equal(["show", "shown", "hide", "hidden", "show", "shown"], first.Steps);

        // And it can be closed and opened again as usual.
        ui.Screens.HideCurrent(null, null);
        ui.Loop.Run(1);
        Assert.False(first.Owner.ActiveInHierarchy);
        ui.Manager.Show("Main", null, null);
        ui.Loop.Run(1);
        Assert.True(first.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_second_show_while_a_screen_is_active_does_nothing_at_all()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main");
        ui.AddScreen("Other");
        var events = new ScreenStateEvents();
        var shows = 0;
        events.OnShow += () => shows++;

        Assert.NotNull(ui.Screens.Show<ProbeScreen>("Main", null, events));
        Assert.Null(ui.Screens.Show<ProbeScreen>("Main", null, events));
        // Another type is refused as well: the active screen must be hidden first, or replaced
        // with HideCurrentAndShow.
        Assert.Null(ui.Screens.Show<ProbeScreen>("Other", null, events));

        // The refused calls were given the same events object, so a count of 1 shows they raised
        // nothing.
        Assert.Equal(1, shows);
        Assert.Equal("Main", ui.Screens.ActiveItem!.ItemType!.screenType);
    }

    [Fact]
    public void A_screen_shown_while_the_last_one_hides_is_interactable_only_when_both_are_done()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Slow", fadeTime: 1f);
        ui.AddScreen("Quick", fadeTime: 0.2f);
        ui.Manager.Show("Slow", null, null);
        ui.Loop.Run(1.2);

        // Both fades start together. After 0.5 s Quick (0.2 s) has finished and Slow (1 s) has
        // not; after 1.2 s both have, and only then does Quick accept input.
        ui.Screens.HideCurrentAndShow<ProbeScreen>("Quick", null, null);
        var quick = ui.ActiveScreen!;
        ui.Loop.Run(0.5);
        Assert.Equal(["show", "shown"], quick.Steps);
        Assert.False(quick.IsInteractable);

        ui.Loop.Run(0.7);
        Assert.True(quick.IsInteractable);
        Assert.Empty(ui.Screens.CurrentlyAnimatingItems);
    }

    [Fact]
    public void Hiding_moves_the_screen_to_the_pool_root_then_deactivates_it_and_answers_in_order()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main", fadeTime: 0.2f);
        ui.Manager.Show("Main", null, null);
        var screen = ui.ActiveScreen!;
        var order = new List<string>();
        // The callback records ActiveSelf so that the test can tell whether it runs before or
        // after the object is deactivated.
        screen.AddHiddenCallback(() => order.Add("one-shot, active: " + screen.Owner.ActiveSelf));

        ui.Manager.Hide("Main", () => order.Add("hide, parent: " + screen.Owner.Parent!.Name), () => order.Add("hidden"));
        // The active slot is empty straight after the call, before the fade has had any loop time.
        Assert.Null(ui.Screens.ActiveItem);
        ui.Loop.Run(0.5);

        // The screen is already under the pool root when the hide callback runs, and still active
        // when the one-shot runs; the caller's hidden callback comes last.
        Assert.Equal(["hide, parent: Used", "one-shot, active: True", "hidden"], order);
        Assert.False(screen.Owner.ActiveSelf);

        // The one-shot callback is gone at the next hide.
        ui.Manager.Show("Main", null, null);
        // No frame passes after the show, so this hide overtakes the fade-in and "hide" is logged
        // before "shown".
        ui.Manager.Hide("Main", null, null);
        ui.Loop.Run(0.5);
        Assert.Equal(3, order.Count);
        // A hide that starts before the fade-in ends finishes the fade first: each step runs once a show or hide.
        Assert.Equal(["show", "hide", "shown", "hidden", "show", "hide", "shown", "hidden"], screen.Steps);
    }

    [Fact]
    public void Hiding_a_type_that_is_not_active_never_answers_while_hiding_nothing_answers_at_once()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main");
        ui.AddScreen("Other");
        var answers = new List<string>();

        // With no active screen there is nothing to wait for, so both callbacks run inside the
        // call, hide before hidden.
        ui.Screens.HideCurrent(() => answers.Add("hide"), () => answers.Add("hidden"));
        Assert.Equal(["hide", "hidden"], answers);

        ui.Manager.Show("Main", null, null);
        ui.Manager.Hide("Other", () => answers.Add("wrong"), () => answers.Add("wrong"));
        // The extra time would let a late callback show up; the count has to stay at the two
        // answers from before.
        ui.Loop.Run(0.2);
        Assert.Equal(2, answers.Count);
        Assert.NotNull(ui.Screens.ActiveItem);
    }

    [Fact]
    public void Without_pooling_a_hidden_screen_is_destroyed_and_the_next_show_makes_a_new_one()
    {
        using var ui = new UiFixture(poolItems: false);
        ui.AddScreen("Main");
        ui.Manager.Show("Main", null, null);
        var first = ui.ActiveScreen!;
        ui.Screens.HideCurrent(null, null);
        // The frames let the destruction take effect before IsAlive is read.
        ui.Loop.Frames(2);
        ui.Manager.Show("Main", null, null);

        Assert.False(first.Owner.IsAlive);
        Assert.NotSame(first, ui.ActiveScreen);
        Assert.Empty(ui.Screens.UsedItems);
    }

    [Fact]
    public void A_screen_takes_the_managers_sorting_and_is_initialized_with_the_callers_settings_and_events()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main");
        var events = new ScreenStateEvents();
        var seen = new List<string>();
        events.OnShow += () => seen.Add("show");
        events.OnHide += () => seen.Add("hide");

        var screen = ui.Screens.Show<ProbeScreen>("Main", null, events)!;
        ui.Manager.Hide("Main", null, null);

        Assert.Equal(ScreenOrder, screen.SortingOrder);
        Assert.True(screen.canvas!.OverrideSorting);
        // The loop has not run, so both events were raised inside the Show and Hide calls
        // themselves.
        Assert.Equal(["show", "hide"], seen);
    }

    [Fact]
    public void A_missing_template_shows_nothing_and_changes_nothing()
    {
        using var ui = new UiFixture();
        Assert.Null(ui.Screens.Show<UiScreen>("Nowhere", null, null));
        // The name-based call may lead to a screen or a popup, so both managers are checked for
        // being left empty.
        ui.Manager.Show("Nowhere", null, null);
        Assert.Null(ui.Screens.ActiveItem);
        Assert.Null(ui.Popups.ActiveItem);
        Assert.Empty(ui.Screens.UsedItems);
    }
}
