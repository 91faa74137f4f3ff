/*
 * Checks which object receives a pointer event, in what order the notices arrive, and what stops
 * or cancels them. Small recording components write into one static list, so a test can compare
 * the exact sequence across several objects and handler types. Button tests count clicks instead.
 * Later tests cover what overrides normal routing: canvas sorting, a deactivated event system, an
 * overlay's claim on the input and a scene unload.
 */
using System.Numerics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

/// <summary>
/// The handler list and GameLoop.Running are static, so these tests must not run side by side;
/// xUnit runs the tests of one collection in sequence.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class EventRoutingTests
{
    /// <summary>Writes every notice it hears, with the pointer id, into a shared list.</summary>
    private class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
    {
        /// <summary>
        /// Shared by the recorders below and kept between tests, so a test that reads it clears it
        /// first.
        /// </summary>
        public static readonly List<string> Heard = [];
        public string Tag = "";

        public void OnPointerDown(PointerEvent e) => Heard.Add($"{Tag}:down{e.PointerId}");
        public void OnPointerUp(PointerEvent e) => Heard.Add($"{Tag}:up{e.PointerId}");
        public void OnPointerClick(PointerEvent e) => Heard.Add($"{Tag}:click{e.PointerId}");
        public void OnPointerExit(PointerEvent e) => Heard.Add($"{Tag}:exit{e.PointerId}");
    }

    /// <summary>
    /// Writes into the same list as Recorder, which lets a test check how drag notices interleave
    /// with press notices.
    /// </summary>
    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent e) => Recorder.Heard.Add($"drag:begin{e.PointerId}");
        public void OnDrag(PointerEvent e) => Recorder.Heard.Add($"drag:move{e.PointerId}");
        public void OnEndDrag(PointerEvent e) => Recorder.Heard.Add($"drag:end{e.PointerId}");
    }

    /// <summary>
    /// Handles clicks but no press or release, so it shows that a click finds its handler without
    /// the object also handling the press.
    /// </summary>
    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public string Tag = "";

        public void OnPointerClick(PointerEvent e) => Recorder.Heard.Add($"{Tag}:click");
    }

    /// <summary>
    /// Stands between two working handlers to show that its exception does not stop the one after
    /// it.
    /// </summary>
    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent e) => throw new InvalidOperationException("handler failed");
    }

    private static Recorder Listen(SceneObject obj, string tag)
    {
        var recorder = obj.Add<Recorder>();
        recorder.Tag = tag;
        return recorder;
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "back:down0", "back:up0", "back:click0", "back:exit0" })]
    public void Topmost_catching_graphic_takes_the_pointer_even_without_a_handler(bool frontCatches, string[] expected)
    {
        using var ui = new UiFixture();
        Recorder.Heard.Clear();
        Listen(ui.Panel("back", 100, 100, 400, 400).Owner, "back");
        // Back spans 100 to 500 and front 200 to 600, so a tap at 300 is on both. Front has no
        // handler: when it catches input the tap ends there unheard, otherwise back gets the full
        // sequence.
        ui.Panel("front", 200, 200, 400, 400).CatchesInput = frontCatches;

        ui.Tap(new Vector2(300, 300));

        Assert.Equal(expected, Recorder.Heard);
    }

    [Fact]
    public void Click_reaches_every_handler_on_the_nearest_object_that_handles_it_and_survives_a_throwing_one()
    {
        using var ui = new UiFixture();
        Recorder.Heard.Clear();
        var card = ui.Panel("card", 100, 100, 400, 400).Owner;
        card.Add<ClickOnly>().Tag = "first";
        // Handlers run in the order they were added, so the thrower comes before "second", and its
        // exception is collected by the test loop.
        card.Add<Thrower>();
        card.Add<ClickOnly>().Tag = "second";
        // The icon catches the pointer but handles nothing, so the click bubbles to the card; the canvas above hears nothing.
        UiFixture.Panel(card, "icon", 50, 50, 100, 100);
        ui.CanvasObject.Add<ClickOnly>().Tag = "canvas";

        ui.Tap(new Vector2(200, 200));

        Assert.Equal(["first:click", "second:click"], Recorder.Heard);
        Assert.Single(ui.Test.Exceptions);
    }

    [Fact]
    public void A_button_that_is_not_interactable_answers_neither_a_tap_nor_a_click_from_code()
    {
        using var ui = new UiFixture();
        var button = UiFixture.ButtonIn(ui.CanvasObject, "button", 100, 100, 300, 300);
        var clicks = 0;
        button.Clicked += () => clicks++;

        button.Interactable = false;
        ui.Tap(new Vector2(150, 150));
        // Click from code takes a path without any pointer, so it has to respect Interactable by
        // itself.
        button.Click();
        Assert.Equal(0, clicks);

        button.Interactable = true;
        ui.Tap(new Vector2(150, 150));
        button.Click();
        // One click from the tap and one from code; the earlier two attempts left nothing behind.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Not_interactable_group_disables_everything_beneath_and_still_blocks_what_is_behind()
    {
        using var ui = new UiFixture();
        Recorder.Heard.Clear();
        var behind = UiFixture.ButtonIn(ui.CanvasObject, "behind", 100, 100, 600, 600);
        var clicksBehind = 0;
        behind.Clicked += () => clicksBehind++;
        var panel = ui.Box("panel", 100, 100, 600, 600);
        var group = panel.Add<CanvasGroup>();
        // The row puts a level between group and button, so the group's state has to reach past
        // its direct children.
        var row = UiFixture.Box(panel, "row", 0, 0, 600, 300);
        var button = UiFixture.ButtonIn(row, "button", 0, 0, 300, 300);
        Listen(button.Owner, "deep");
        var clicks = 0;
        button.Clicked += () => clicks++;

        group.Interactable = false;
        ui.Tap(new Vector2(150, 150));
        // The disabled button swallows the tap: neither it nor the button behind, which covers the
        // same point, may count a click.
        Assert.Equal((0, 0), (clicks, clicksBehind));
        Assert.Empty(Recorder.Heard);
        // The button's own Interactable was never changed; IsInteractable also takes in the groups
        // above it.
        Assert.False(button.IsInteractable);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.Tint);

        group.Interactable = true;
        ui.Tap(new Vector2(150, 150));
        Assert.Equal((1, 0), (clicks, clicksBehind));
        Assert.Equal(button.NormalColor, button.TargetGraphic.Tint);

        // A group that lets the pointer through hands it to what is behind.
        group.BlocksInput = false;
        // The group is interactable again, so only BlocksInput explains why the front button's
        // count stays at 1 while the one behind goes up.
        ui.Tap(new Vector2(150, 150));
        Assert.Equal((1, 1), (clicks, clicksBehind));
    }

    [Fact]
    public void Leaving_the_pressed_object_exits_it_and_cancels_the_click()
    {
        using var ui = new UiFixture();
        Recorder.Heard.Clear();
        Listen(ui.Panel("button", 100, 100, 200, 200).Owner, "b");

        // The panel ends at x 300 and the drag at 600. The exit comes while the finger is still
        // down, and the release is still reported to the pressed object, but without a click or a
        // second exit.
        ui.Drag(new Vector2(150, 150), new Vector2(600, 150));

        Assert.Equal(["b:down0", "b:exit0", "b:up0"], Recorder.Heard);
    }

    [Fact]
    public void Dragging_past_the_threshold_goes_to_the_nearest_drag_handler_and_exits_the_press_beneath()
    {
        using var ui = new UiFixture();
        Recorder.Heard.Clear();
        var list = ui.Panel("list", 0, 0, 800, 800).Owner;
        list.Add<DragRecorder>();
        var item = UiFixture.ButtonIn(list, "item", 100, 100, 400, 400);
        var clicks = 0;
        item.Clicked += () => clicks++;

        // Within the threshold (10 points) it is still a tap.
        ui.Drag(new Vector2(200, 200), new Vector2(206, 200), steps: 2);
        Assert.Equal(1, clicks);
        Assert.Empty(Recorder.Heard);

        // Added only now, so that the short drag above leaves the list empty and proves that no
        // drag began.
        Listen(item.Owner, "item");
        // Four steps of 25 points, the first already past the threshold. It yields begin, the exit
        // of the press and a move, so four moves follow in all. The finger ends at y 300, still
        // inside the item, which shows that the drag and not leaving the item caused the exit.
        ui.Drag(new Vector2(200, 200), new Vector2(200, 300), steps: 4);
        Assert.Equal(1, clicks);
        Assert.False(item.IsPressed);
        Assert.Equal(["item:down0", "drag:begin0", "item:exit0", "drag:move0", "drag:move0", "drag:move0", "drag:move0", "drag:end0", "item:up0"], Recorder.Heard);
    }

    [Fact]
    public void Each_finger_is_followed_by_its_own_id()
    {
        using var ui = new UiFixture();
        Recorder.Heard.Clear();
        Listen(ui.Panel("left", 0, 0, 400, 400).Owner, "left");
        Listen(ui.Panel("right", 600, 0, 400, 400).Owner, "right");

        // Both fingers are down before either lifts, so a single shared press would lose the first
        // one.
        ui.Down(new Vector2(100, 100), id: 3);
        ui.Down(new Vector2(700, 100), id: 7);
        ui.Up(id: 3);
        ui.Up(id: 7);

        // Up, click and exit for one finger finish before the other's begin, and each release goes
        // to the object that finger pressed.
        Assert.Equal(["left:down3", "right:down7", "left:up3", "left:click3", "left:exit3", "right:up7", "right:click7", "right:exit7"], Recorder.Heard);
    }

    [Fact]
    public void Higher_sorted_canvas_takes_the_pointer_and_a_deactivated_event_system_blocks_all_input()
    {
        using var ui = new UiFixture();
        var low = UiFixture.ButtonIn(ui.CanvasObject, "low", 0, 0, 500, 500);
        var popupObject = ui.Test.Scene.Create("Popup");
        var popup = popupObject.Add<Canvas>();
        // 10 beats the 5 given to the first canvas below; both buttons cover the tapped point.
        popup.SortingOrder = 10;
        // Registered first but sorted lower, the first canvas must lose.
        ui.Canvas.SortingOrder = 5;
        var high = UiFixture.ButtonIn(popupObject, "high", 0, 0, 500, 500);
        var (lowClicks, highClicks) = (0, 0);
        low.Clicked += () => lowClicks++;
        high.Clicked += () => highClicks++;

        ui.Tap(new Vector2(100, 100));
        Assert.Equal((0, 1), (lowClicks, highClicks));

        // The counts must stay as they were: the tap may not fall through to the lower canvas
        // either.
        ui.EventObject.SetActive(false);
        ui.Tap(new Vector2(100, 100));
        Assert.Equal((0, 1), (lowClicks, highClicks));
    }

    [Fact]
    public void Deactivating_the_event_system_lets_go_of_a_held_button()
    {
        using var ui = new UiFixture();
        var button = UiFixture.ButtonIn(ui.CanvasObject, "b", 0, 0);
        ui.Down(new Vector2(50, 50));
        Assert.True(button.IsPressed);

        // No frame runs before the check, so the press has to be let go within SetActive itself.
        ui.EventObject.SetActive(false);

        Assert.False(button.IsPressed);
    }

    [Fact]
    public void An_overlay_that_claims_the_input_keeps_clicks_from_the_ui_and_lets_go_of_a_press()
    {
        using var ui = new UiFixture();
        var button = UiFixture.ButtonIn(ui.CanvasObject, "play", 100, 100, 300, 120);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var overlay = new object();

        ui.Down(new Vector2(200, 150));
        Assert.True(button.IsPressed);
        GameLoop.Running.Input.Claim(overlay);
        // The claim is noticed when a frame runs, so the press is checked only after one.
        ui.Frame();
        Assert.False(button.IsPressed);
        // The finger lifts while the claim still holds, so the press it began cannot turn into a
        // click later.
        ui.Up();
        ui.Tap(new Vector2(200, 150));
        Assert.Equal(0, clicks);

        // The claim is released with the same object that made it.
        GameLoop.Running.Input.ReleaseClaim(overlay);
        ui.Tap(new Vector2(200, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void When_the_event_system_in_charge_goes_with_its_scene_the_one_left_takes_over()
    {
        using var ui = new UiFixture();
        var button = UiFixture.ButtonIn(ui.CanvasObject, "close", 100, 100, 300, 120);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var level = ui.Test.Loop.Scenes.NewScene("Level");
        var levelEvents = level.Create("Level Events").Add<EventSystem>();
        // The newest event system takes charge as soon as it is added, so unloading its scene
        // removes the active one.
        Assert.Same(levelEvents, GameLoop.Running.EventSystem);

        ui.Test.Loop.Scenes.Unload(level);
        // The handover is checked after a frame and a tap, not directly after Unload.
        ui.Frame();
        ui.Tap(new Vector2(200, 150));

        Assert.Same(ui.Events, GameLoop.Running.EventSystem);
        Assert.Equal(1, clicks);
    }
}
