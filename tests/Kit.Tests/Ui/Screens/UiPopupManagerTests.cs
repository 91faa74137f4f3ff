/*
 * Checks how popups stack, close, reopen and share names with screens. Each test builds its own
 * UiFixture, registers popup types by name, shows and hides them mostly through ui.Manager, then
 * reads the outcome from ui.Popups, where ActiveItems runs from the bottom of the stack to the top
 * and ActiveItem is the top. Tests in which timing matters give a fade time and advance ui.Loop
 * past it before checking the end state.
 */
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Tests.Ui.Screens;

/// <summary>
/// xUnit runs the classes of one collection one after another, so two of them never change the
/// shared engine state at once.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class UiPopupManagerTests
{
    private static string[] Stack(UiPopupManager popups) => [.. popups.ActiveItems.Select(p => p.ItemType!.popupType!)];

    [Fact]
    public void Popups_stack_by_order_step_and_hiding_below_the_top_keeps_the_active_one()
    {
        using var ui = new UiFixture();
        foreach (var type in new[] { "A", "B", "C", "D" })
            ui.AddPopup(type);
        ui.Manager.Show("A", null, null);
        ui.Manager.Show("B", null, null);
        ui.Manager.Show("C", null, null);
        // Each popup lies 100 above the one opened before it, starting from PopupOrder itself.
        Assert.Equal([UiFixture.PopupOrder, UiFixture.PopupOrder + 100, UiFixture.PopupOrder + 200], ui.Popups.ActiveItems.Select(p => p.SortingOrder));

        ui.Manager.Hide("B", null, null);
        Assert.Equal(["A", "C"], Stack(ui.Popups));
        Assert.Equal("C", ui.Popups.ActiveItem!.ItemType!.popupType);

        // Orders are never renumbered: D lands on C's order.
        ui.Manager.Show("D", null, null);
        // Two popups are open when D arrives, so it gets PopupOrder + 2 × 100; a step up from C
        // would have given + 300.
        Assert.Equal(UiFixture.PopupOrder + 200, ui.Popups.ActiveItem!.SortingOrder);

        ui.Popups.HideCurrent(null, null);
        Assert.Equal("C", ui.Popups.ActiveItem!.ItemType!.popupType);
        ui.Popups.HideCurrent(null, null);
        ui.Popups.HideCurrent(null, null);
        Assert.Null(ui.Popups.ActiveItem);
        Assert.Empty(ui.Popups.ActiveItems);
    }

    [Fact]
    public void A_popup_closed_and_reopened_at_once_is_open_and_can_be_closed_again()
    {
        using var ui = new UiFixture();
        ui.AddPopup("Settings", fadeTime: 0.3f);
        ui.Manager.Show("Settings", null, null);
        var popup = ui.Popups.ActiveItem!;
        ui.Loop.Run(0.5);

        // Its hide step has run (it left the stack), its hidden step is still to come.
        ui.Manager.Hide("Settings", null, null);
        // Reopening in the same frame, with no loop time between, leaves the 0.3 s fade-out
        // unfinished when the show arrives.
        ui.Manager.Show("Settings", null, null);
        // One second outlasts both fades, so a leftover hidden step would have deactivated the
        // popup by now.
        ui.Loop.Run(1);

        Assert.Same(popup, ui.Popups.ActiveItem);
        Assert.True(popup.Owner.ActiveInHierarchy);
        Assert.Equal(1, popup.CanvasGroup!.Alpha, 3);

        ui.Manager.Hide("Settings", null, null);
        ui.Loop.Run(1);
        Assert.False(popup.Owner.ActiveInHierarchy);
        Assert.Empty(ui.Popups.ActiveItems);
    }

    [Fact]
    public void A_popup_type_already_in_the_stack_is_refused_and_absent_types_hide_nothing()
    {
        using var ui = new UiFixture();
        ui.AddPopup("A", fadeTime: 0.2f);
        var answers = 0;
        Assert.NotNull(ui.Popups.Show<UiPopup>("A", null, null));
        // A refused show returns null, not the popup that is already open.
        Assert.Null(ui.Popups.Show<UiPopup>("A", null, null));

        ui.Manager.Hide("Absent", () => answers++, () => answers++);
        ui.Loop.Run(0.5);
        Assert.Equal(0, answers);
        Assert.Single(ui.Popups.ActiveItems);

        ui.Popups.HideCurrent(null, null);
        // The stack is already empty here, and neither callback runs. The screen manager differs:
        // its HideCurrent answers at once when nothing is active.
        ui.Popups.HideCurrent(() => answers++, () => answers++);
        ui.Loop.Run(0.5);
        Assert.Equal(0, answers);
    }

    [Fact]
    public void Without_pooling_a_popup_is_destroyed_at_its_hide_step()
    {
        using var ui = new UiFixture(poolItems: false);
        ui.AddPopup("A", fadeTime: 0.2f);
        ui.Manager.Show("A", null, null);
        var first = ui.Popups.ActiveItem!;
        ui.Manager.Hide("A", null, null);
        // The loop gets far less than the 0.2 s fade, so the popup must be gone without waiting
        // for it.
        ui.Loop.Frames();

        Assert.False(first.Owner.IsAlive);
        ui.Manager.Show("A", null, null);
        Assert.NotSame(first, ui.Popups.ActiveItem);
        Assert.Empty(ui.Popups.UsedItems);
    }

    [Fact]
    public void Popups_and_screens_are_independent_and_a_name_of_both_is_a_screen()
    {
        using var ui = new UiFixture();
        ui.AddScreen("Main");
        ui.AddPopup("Main");
        ui.AddPopup("Message");

        ui.Manager.Show("Message", null, null);
        ui.Manager.Show("Main", null, null);
        Assert.NotNull(ui.Screens.ActiveItem);
        // Main was registered as a popup too, but it did not join the stack: the name went to the
        // screen.
        Assert.Equal(["Message"], Stack(ui.Popups));

        ui.Manager.Hide("Main", null, null);
        Assert.Null(ui.Screens.ActiveItem);
        Assert.Equal(["Message"], Stack(ui.Popups));
    }
}
