/*
 * Checks the widgets: progress bar, paged scroll with its dots, animation listener and flying
 * coins. Each test builds its widget under the canvas of a UiScene, which is new for every test.
 * Frames and Run advance the loop and lay out the canvas, so positions are meaningful only after
 * one of them. Scroller wires a scroll to a row of dots, so a change of page also moves the
 * marker, and the dots tests use the same setup.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Builds a bar whose fill edge runs from anchor 0.1 to 0.9 and not over the full width, so the
    /// edge is 0.1 + 0.8 × progress and cannot be confused with the progress itself.
    /// </summary>
    private ProgressBar Bar(bool label, bool fillImage = false)
    {
        var root = UiScene.Box(ui.Root, "Bar", 0, 0, 500, 50);
        var bar = root.Add<ProgressBar>();
        var fill = UiScene.Box(root, "Fill", 0, 0, 0, 0);
        bar.fillTransform = fill.Get<UiRect>();
        bar.fillTransform!.AnchorMin = Vector2.Zero;
        bar.fillTransform.AnchorMax = new Vector2(0, 1);
        bar.minAnchor = 0.1f;
        bar.maxAnchor = 0.9f;
        if (label)
            bar.progressValueLabel = UiScene.Box(root, "Label", 0, 0, 100, 50).Add<Label>();
        if (fillImage)
            bar.fillImage = fill.Add<Image>();
        return bar;
    }

    /// <summary>
    /// Progress is clamped first: 1.7 becomes 1, giving "10" and edge 0.9, and -0.5 becomes 0,
    /// giving the minimum "2" and edge 0.1. Whole values are cut, not rounded: 0.35 of 0 to 10 is
    /// 3.5 and reads "3", with the edge at 0.1 + 0.8 × 0.35 = 0.38. With a format, 0.5 of 0 to 3
    /// reads "1.50".
    /// </summary>
    [Theory]
    [InlineData(1.7f, true, 0f, 10f, "", "10", 0.9f)]
    [InlineData(0.35f, true, 0f, 10f, "", "3", 0.38f)]
    [InlineData(-0.5f, false, 2f, 4f, "", "2", 0.1f)]
    [InlineData(0.25f, false, 0f, 1f, "", "0.25", 0.3f)]
    [InlineData(0.5f, false, 0f, 3f, "0.00", "1.50", 0.5f)]
    public void The_fill_edge_and_the_label_follow_the_clamped_progress(float progress, bool whole, float min, float max, string format, string text, float edge)
    {
        // The expected texts use a decimal point, which a machine's own culture might replace with
        // a comma.
        using var culture = new CultureScope("en-GB");
        var bar = Bar(label: true);
        bar.isWholeProgressValue = whole;
        bar.progressValueFloatFormat = format;
        bar.MinProgressValue = min;
        bar.MaxProgressValue = max;
        bar.Progress = progress;
        Assert.Equal(Math.Clamp(progress, 0, 1), bar.Progress);
        Assert.Equal(text, bar.progressValueLabel!.Text);
        Assert.Equal(edge, bar.fillTransform!.AnchorMax.X, 4);
        Assert.Equal(1, bar.fillTransform.AnchorMax.Y);
    }

    [Fact]
    public void A_bar_without_a_label_has_no_value_limits_and_its_fill_can_hide_at_zero()
    {
        var bar = Bar(label: false, fillImage: true);
        // The limits belong to the label, so without one both getters and both setters throw, each
        // with its own message.
        Assert.Equal("Can't get min progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MinProgressValue).Message);
        Assert.Equal("Can't set max progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MaxProgressValue = 3).Message);
        Assert.Equal("Can't get max progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MaxProgressValue).Message);
        Assert.Equal("Can't set min progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MinProgressValue = 3).Message);

        bar.Progress = 0;
        Assert.True(bar.fillImage!.Enabled);
        bar.shouldDisableFillOnZeroProgress = true;
        // Progress was already 0 when the flag was set, so Rebuild is called to apply it. Changing
        // Progress afterwards updates the fill without a Rebuild.
        bar.Rebuild();
        Assert.False(bar.fillImage.Enabled);
        bar.Progress = 0.01f;
        Assert.True(bar.fillImage.Enabled);
    }

    /// <summary>
    /// Builds a 1080 × 600 scroll with a linked row of dots, and runs a frame before returning so
    /// that the first layout is done. Neither is initialized with a count yet; the test does that.
    /// </summary>
    private (HorizontalScroll Scroll, PaginationDots Dots) Scroller()
    {
        var root = UiScene.Box(ui.Root, "Scroll", 0, 500, 1080, 600);
        root.Add<Image>();
        var scroll = root.Add<HorizontalScroll>();
        var viewport = UiScene.Box(root, "Viewport", 0, 0, 1080, 600);
        scroll.viewport = viewport.Add<HorizontalLayoutGroup>();
        // The layout group must leave page sizes alone, since the scroll sets them.
        scroll.viewport.ChildControlWidth = false;
        scroll.viewport.ChildControlHeight = false;
        scroll.contentTemplate = UiScene.Template("Page");
        scroll.scrollSpeed = 6000;

        var dotsRoot = UiScene.Box(ui.Root, "Dots", 0, 400, 300, 40);
        var row = dotsRoot.Add<HorizontalLayoutGroup>();
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        var dots = dotsRoot.Add<PaginationDots>();
        dots.dotTemplate = UiScene.Template("Dot", 20, 20);
        dots.activeDot = UiScene.Box(dotsRoot, "Marker", 0, 0, 24, 24);
        // The marker is a child of the same row as the dots; without this it would take a place in
        // the row and push the dots aside.
        dots.activeDot.Add<LayoutElement>().IgnoreLayout = true;
        dots.dotMoveTime = 0.2f;
        scroll.paginationDots = dots;
        ui.Frames();
        return (scroll, dots);
    }

    /// <summary>
    /// Counts only children named Dot, so the marker in the same row does not shift the index.
    /// </summary>
    private static SceneObject Dot(PaginationDots dots, int index) => dots.Owner.Children.Where(c => c.Name == "Dot").ElementAt(index);

    [Fact]
    public void Dragging_pages_one_at_a_time_and_the_pages_settle_on_the_current_one()
    {
        var (scroll, dots) = Scroller();
        scroll.Initialize(3);
        ui.Frames();
        Assert.Equal(3, scroll.Childs.Count);
        // The template is only 40 × 40, so the scroll must have given the pages the viewport's
        // size.
        Assert.All(scroll.Childs, page => Assert.Equal(new Vector2(1080, 600), page.SizeDelta));
        Assert.Equal(3, dots.Count);

        // The finger moves 500 units to the left, less than half a page, and that is enough to go
        // on to the next one.
        ui.Drag(new Vector2(800, 800), new Vector2(300, 800));
        Assert.Equal(1, scroll.CurrentIndex);
        ui.Run(0.5);
        // The pages are moved by the left padding: page 1 rests at -1 × 1080.
        Assert.Equal(-1080, scroll.viewport!.Padding.Left);
        Assert.True(Vector3.Distance(dots.activeDot!.Position, Dot(dots, 1).Position) < 0.5f);

        ui.Drag(new Vector2(300, 800), new Vector2(900, 800));
        // The first drag goes from page 1 to page 0, and this second one must not go below it.
        ui.Drag(new Vector2(300, 800), new Vector2(900, 800));
        Assert.Equal(0, scroll.CurrentIndex);
        // Indexes past the end are clamped, so 7 becomes 2, the last of three pages.
        scroll.SetActiveIndex(7);
        Assert.Equal(2, scroll.CurrentIndex);

        scroll.Initialize(2);
        // No frame has run: initializing again jumps to the first page without an animation. The
        // third page is kept but switched off.
        Assert.Equal((0, 0f), (scroll.CurrentIndex, scroll.viewport.Padding.Left));
        Assert.Equal([true, true, false], scroll.Childs.Select(p => p.Owner.ActiveSelf));
    }

    [Fact]
    public void Without_pages_the_scroll_stays_on_the_first_and_the_marker_stays_put()
    {
        var (scroll, dots) = Scroller();
        scroll.Initialize(0);
        var marker = dots.activeDot!.Position;
        ui.Drag(new Vector2(800, 800), new Vector2(300, 800));
        ui.Run(0.3);
        Assert.Equal(0, scroll.CurrentIndex);
        // With no pages there are no dots to move to, so even a full drag must leave the marker
        // exactly where it was.
        Assert.Equal(marker, dots.activeDot.Position);
    }

    [Fact]
    public void Dots_made_while_their_screen_is_hidden_put_the_marker_on_its_dot_when_shown()
    {
        var (_, dots) = Scroller();
        // While the row is inactive its dots have no laid-out positions, so the marker can only
        // find its dot once the row is shown and a frame has run.
        dots.Owner.SetActive(false);
        dots.Initialize(3, 1);
        dots.Owner.SetActive(true);
        ui.Frames();
        Assert.True(Vector3.Distance(dots.activeDot!.Position, Dot(dots, 1).Position) < 0.5f);
    }

    [Fact]
    public void The_marker_hops_only_to_dots_that_exist()
    {
        var (_, dots) = Scroller();
        dots.Initialize(4, 2);
        ui.Frames();
        Assert.True(Vector3.Distance(dots.activeDot!.Position, Dot(dots, 2).Position) < 0.5f);

        // Index 4 is one past the last of four dots. It is ignored, not clamped, so the marker
        // stays on dot 2.
        dots.ChangeActiveIndex(4);
        ui.Run(0.3);
        Assert.True(Vector3.Distance(dots.activeDot.Position, Dot(dots, 2).Position) < 0.5f);

        dots.ChangeActiveIndex(0);
        // This stops early in the 0.2 s hop, where the marker is shrunk. The next 0.25 s goes past
        // the end, where it must be full size again.
        ui.Run(0.05);
        Assert.True(dots.activeDot.LocalScale.X < 1);
        ui.Run(0.25);
        Assert.Equal(1, dots.activeDot.LocalScale.X, 3);
        Assert.True(Vector3.Distance(dots.activeDot.Position, Dot(dots, 0).Position) < 0.5f);
    }

    [Fact]
    public void Animation_listeners_hear_one_event_per_registration()
    {
        var listener = ui.Root.Add<AnimationEventsListener>();
        var heard = 0;
        Action callback = () => heard++;
        listener.AddListener(callback);
        listener.AddListener(callback);
        listener.AnimationEvent();
        listener.AnimationEvent();
        // Two events and a callback added twice give one call: the duplicate adds nothing, and the
        // listener is dropped once it has been called.
        Assert.Equal(1, heard);

        listener.AddListener(callback);
        listener.RemoveListener(callback);
        listener.AnimationEvent();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Flying_coins_gather_in_the_target_and_leaving_the_screen_finishes_them()
    {
        var target = UiScene.Box(ui.Root, "Target", 900, 1800, 50, 50);
        var flight = target.Add<CoinsFlightController>();
        flight.targetRoot = target;
        flight.coinTemplate = UiScene.Template("CoinTemplate");
        flight.flightOutTime = 0.2f;
        flight.flightTime = 0.3f;
        flight.scaleTime = 0.1f;
        flight.movementRandomSide = 40;
        var start = UiScene.Box(ui.Root, "Start", 100, 100, 10, 10);
        ui.Frames();

        var finished = 0;
        flight.ProcessCoinsAnimation(start, () => finished++);
        Assert.Equal(["Coin0", "Coin1", "Coin2", "Coin3", "Coin4"], target.Children.Select(c => c.Name));
        ui.Frames();
        // Coins start scattered around the start point. Even an offset of 40 on both axes is only
        // about 57 units, inside the limit of 60.
        Assert.True(Vector3.Distance(target.GetChild(0).Position, start.Position) < 60);
        var away = Vector3.Distance(target.GetChild(0).Position, target.Position);
        // Flying out (0.2 s) and across (0.3 s) takes 0.5 s, so the coins are now nearly home,
        // within 5% of the first distance. The 0.1 s after that carries them past the end.
        ui.Run(0.45);
        Assert.True(Vector3.Distance(target.GetChild(0).Position, target.Position) < away * 0.05f);
        ui.Run(0.1);
        Assert.Equal(1, finished);
        Assert.DoesNotContain(target.Children, SceneObject.Exists);

        flight.ProcessCoinsAnimation(start, () => finished++);
        ui.Frames();
        // Switching the target off in mid-flight must still run the callback and remove the coins,
        // or a caller waiting for the end would wait forever.
        target.SetActive(false);
        ui.Frames();
        Assert.Equal(2, finished);
        Assert.DoesNotContain(target.Children, SceneObject.Exists);
    }
}

/// <summary>Runs code under another current culture and puts the old one back.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so this holds the culture from
    /// before the change.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
