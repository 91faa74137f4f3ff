/*
 * Checks how a scroll view answers dragging, release, the wheel, its scrollbar and positions set
 * from code. Each test builds the same list through List, acts on it with the fixture's pointer,
 * and reads the content's anchored position or the normalized position. The two run opposite ways:
 * anchored Y goes from 0 at the top to 600 at the bottom, while the normalized value goes from 1
 * to 0.
 */
using System.Numerics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because they act on the
/// loop through the static GameLoop.Running.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class ScrollViewTests
{
    /// <summary>A 400-tall viewport over a 1000-tall column of items, at rest at its top.</summary>
    private static ScrollView List(UiFixture ui, ScrollMovement movement)
    {
        var viewport = ui.Panel("viewport", 0, 0, 600, 400).Owner;
        viewport.Add<Mask>();
        var content = UiFixture.Box(viewport, "content", 0, 0, 600, 1000);
        // Replaces the lower-left placement made by Box with one held at the viewport's top, so
        // AnchoredPosition.Y reads 0 at rest.
        content.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(600, 1000), Vector2.Zero, new Vector2(0, 1));
        var scroll = viewport.Add<ScrollView>();
        scroll.Viewport = viewport.Get<UiRect>();
        scroll.Content = content.Get<UiRect>();
        scroll.Movement = movement;
        // Y is measured from the content's bottom, so item0 at 900..1000 is the topmost and item9
        // the lowest.
        for (var i = 0; i < 10; i++)
            UiFixture.ButtonIn(content, $"item{i}", 0, 900 - i * 100, 600, 100);
        ui.Frame();
        return scroll;
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 300)]
    [InlineData(ScrollMovement.Clamped, -300)]
    [InlineData(ScrollMovement.Clamped, -900)]
    [InlineData(ScrollMovement.Elastic, -300)]
    public void Dragging_moves_the_content_with_the_finger_and_clamped_edges_hold(ScrollMovement movement, float dragDown)
    {
        using var ui = new UiFixture();
        var scroll = List(ui, movement);
        // Without this the content could glide on after the release, and the position would no
        // longer match the drag distance alone.
        scroll.Inertia = false;
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        ui.Drag(new Vector2(300, 200), new Vector2(300, 200 - dragDown), steps: 6);

        // A drag upwards shows what is further down; the range is 600, so 300 is half of it.
        var expected = dragDown < -600 ? 0 : dragDown > 0 ? 1 : 1 - (-dragDown / 600f);
        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_edge_gives_less_than_the_pointer_moved_and_springs_back_after_release()
    {
        using var ui = new UiFixture();
        var scroll = List(ui, ScrollMovement.Elastic);
        var content = scroll.Content!;

        // The pointer stays down so that the stretched position can be read before the spring
        // starts.
        ui.Drag(new Vector2(300, 100), new Vector2(300, 0), steps: 4, release: false);
        // Pulled 100 down past the top edge, the content follows only part of the way.
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -99, -1);
        Assert.True(scroll.VerticalNormalizedPosition > 1);

        ui.Up();
        ui.Test.Run(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Released_content_glides_on_slowing_down_and_stops_at_a_clamped_edge()
    {
        using var ui = new UiFixture();
        var scroll = List(ui, ScrollMovement.Clamped);
        // The pointer rises 150 over three frames, so the content is still moving at 50 a frame
        // when it is let go.
        ui.Drag(new Vector2(300, 100), new Vector2(300, 250), steps: 3);
        var afterRelease = scroll.Content!.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        Assert.True(speed > 0);

        // Further travel at a lower speed shows both the glide and its slowing.
        ui.Frame(5);
        Assert.True(scroll.Content.AnchoredPosition.Y > afterRelease);
        Assert.True(scroll.Velocity.Y < speed);

        ui.Test.Run(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0, 1);
    }

    [Fact]
    public void Wheel_scrolls_the_list_under_the_pointer_within_its_range_and_normalized_position_sets_it()
    {
        using var ui = new UiFixture();
        var scroll = List(ui, ScrollMovement.Elastic);
        // The wheel acts on what lies under the pointer, so the pointer has to be placed first.
        GameLoop.Running.Input.Hover(new Vector2(300, 200));

        GameLoop.Running.Input.Wheel(-2);
        ui.Frame();
        Assert.Equal(120, scroll.Content!.AnchoredPosition.Y, 0.01f);
        // Two notches gave 120, so five the other way would reach 120 - 300 = -180; the wheel
        // stops at 0 even though the movement is elastic.
        GameLoop.Running.Input.Wheel(5);
        ui.Frame();
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 0.01f);

        var reported = new List<Vector2>();
        scroll.ValueChanged += reported.Add;
        // A quarter from the bottom is (1 - 0.25) * 600 = 450, reported once.
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(450, scroll.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0.25f, Assert.Single(reported).Y, 0.001f);
        // A tap on an item of a list at rest is still a click.
        var clicked = 0;
        // With the content raised by 450 its bottom lies at -150, so the tap at y 200 hits 350
        // within it, inside item6 at 300..400.
        scroll.Content.Owner.GetChild(6).Get<Button>()!.Clicked += () => clicked++;
        ui.Frame();
        ui.Tap(new Vector2(300, 200));
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Scrollbar_shows_the_share_in_view_and_dragging_its_handle_scrolls()
    {
        using var ui = new UiFixture();
        var scroll = List(ui, ScrollMovement.Clamped);
        var track = ui.Panel("track", 700, 0, 40, 400).Owner;
        var bar = track.Add<Scrollbar>();
        bar.HandleRect = UiFixture.Panel(track, "handle", 0, 0, 1, 1).Rect;
        scroll.VerticalScrollbar = bar;
        ui.Frame();
        // 400 of 1000 in view, at the top.
        Assert.Equal(0.4f, bar.Size, 0.001f);
        Assert.Equal(1, bar.Value, 0.001f);

        // The handle covers 240..400 of the track; dragging it down by half the free length scrolls halfway.
        ui.Drag(new Vector2(720, 300), new Vector2(720, 180), steps: 4);
        // The handle is 0.4 * 400 = 160 long and leaves 240 free, so the drag of 120 is half of
        // it.
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 0.01f);

        // The link also works the other way: the bar picks up a position set on the view by the
        // next frame.
        scroll.VerticalNormalizedPosition = 0;
        ui.Frame();
        Assert.Equal(0, bar.Value, 0.001f);
    }
}
