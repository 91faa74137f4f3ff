/*
 * Checks the sizes and positions that layout groups, fitters and the screen canvas give to their
 * rectangles. The tests set up preferred sizes, spacing and anchors, force a pass with
 * LayoutRebuilder.RebuildNow or Canvas.Prepare, and compare the result in canvas units measured
 * from the lower left by OnCanvas. Reading a rectangle before that pass would give its old
 * placement. The expected numbers are written out as sums of padding, items and gaps.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class LayoutTests
{
    /// <summary>The lower-left corner and size of a rectangle in its canvas's space, for comparing placements.</summary>
    private static Rect OnCanvas(SceneObject obj, Canvas canvas)
    {
        var rect = obj.Get<UiRect>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = canvas.Owner.InverseTransformPoint(corners[0]);
        var max = canvas.Owner.InverseTransformPoint(corners[2]);
        // Canvas space has its origin in the middle, so half the root's size is added to measure
        // from the lower left: in a 1080 by 1920 canvas, (-540, -960) becomes (0, 0). Two opposite
        // corners are enough only while the rectangle is not rotated.
        var half = canvas.RootRect.Size / 2;
        return new Rect(min.X + half.X, min.Y + half.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// A flexible width of -1 means the item sets none and takes no part in sharing spare width.
    /// </summary>
    private static SceneObject Item(SceneObject parent, string name, float preferredWidth, float preferredHeight, float flexible = -1)
    {
        var obj = UiFixture.Box(parent, name, 0, 0, 10, 10);
        var element = obj.Add<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexible;
        return obj;
    }

    [Fact]
    public void Vertical_list_stacks_from_the_top_grows_with_its_content_and_closes_gaps_at_once()
    {
        using var ui = new UiFixture();
        var list = ui.Box("list", 100, 100, 600, 10);
        // A pivot at the top left keeps the top edge in place as the fitter changes the height, so
        // one reading of top serves both halves of the test.
        list.Get<UiRect>()!.Pivot = new Vector2(0, 1);
        var layout = list.Add<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: 10 and 10 narrow the 600 to 580, while 20 and 30
        // count towards the height.
        layout.Padding = new Padding(10, 10, 20, 30);
        layout.Spacing = 5;
        // Stretches the items to the 580 available instead of their preferred 100.
        layout.ChildForceExpandWidth = true;
        list.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Item(list, "a", 100, 50);
        var b = Item(list, "b", 100, 70);

        LayoutRebuilder.RebuildNow(list.Get<UiRect>()!);
        Assert.Equal(20 + 50 + 5 + 70 + 30, list.Get<UiRect>()!.Size.Y);
        var top = OnCanvas(list, ui.Canvas).YMax;
        Assert.Equal(new Rect(110, top - 20 - 50, 580, 50), OnCanvas(a, ui.Canvas));
        Assert.Equal(new Rect(110, top - 20 - 50 - 5 - 70, 580, 70), OnCanvas(b, ui.Canvas));

        var c = Item(list, "c", 100, 40);
        // An inactive item must give up both its height and its gap: the total drops to 165, and b
        // moves up to the place a had.
        a.SetActive(false);
        LayoutRebuilder.RebuildNow(list.Get<UiRect>()!);
        Assert.Equal(20 + 70 + 5 + 40 + 30, list.Get<UiRect>()!.Size.Y);
        Assert.Equal(top - 20 - 70, OnCanvas(b, ui.Canvas).Y);
        Assert.Equal(top - 20 - 70 - 5 - 40, OnCanvas(c, ui.Canvas).Y);
    }

    [Fact]
    public void Row_shares_its_spare_width_by_flexible_size_and_aligns_when_nothing_is_flexible()
    {
        using var ui = new UiFixture();
        var row = ui.Box("row", 0, 0, 1000, 100);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        var fixedItem = Item(row, "fixed", 200, 100);
        var wide = Item(row, "wide", 100, 100, flexible: 3);
        var narrow = Item(row, "narrow", 100, 100, flexible: 1);

        LayoutRebuilder.RebuildNow(row.Get<UiRect>()!);
        // 1000 less 400 preferred and 20 spacing leaves 580: three quarters and one quarter.
        Assert.Equal(200, OnCanvas(fixedItem, ui.Canvas).Width);
        // Spare width comes on top of the preferred 100: 580 * 3/4 = 435 here and 580 / 4 = 145
        // for the narrow item, which fills the row to 1000.
        Assert.Equal(100 + 435, OnCanvas(wide, ui.Canvas).Width);
        Assert.Equal(100 + 145, OnCanvas(narrow, ui.Canvas).Width);
        Assert.Equal(1000, OnCanvas(narrow, ui.Canvas).XMax, 3);

        wide.Get<LayoutElement>()!.FlexibleWidth = -1;
        narrow.Get<LayoutElement>()!.FlexibleWidth = -1;
        // With nothing flexible the content keeps its 420, so aligned right it starts at 580 and
        // its last item at 900.
        layout.ChildAlignment = LayoutAlignment.MiddleRight;
        LayoutRebuilder.RebuildNow(row.Get<UiRect>()!);
        Assert.Equal(1000 - 100, OnCanvas(narrow, ui.Canvas).X, 3);
        Assert.Equal(1000 - 420, OnCanvas(fixedItem, ui.Canvas).X, 3);
    }

    [Fact]
    public void Grid_fills_rows_from_the_upper_left_and_reports_its_height()
    {
        using var ui = new UiFixture();
        var grid = ui.Box("grid", 0, 0, 1000, 10);
        grid.Get<UiRect>()!.Pivot = new Vector2(0, 1);
        var layout = grid.Add<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        grid.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => UiFixture.Box(grid, $"cell{i}", 0, 0, 1, 1)).ToList();

        LayoutRebuilder.RebuildNow(grid.Get<UiRect>()!);
        // Five cells in three columns need two rows, with one vertical gap between them.
        Assert.Equal(50 + 20 + 50, grid.Get<UiRect>()!.Size.Y);
        var top = OnCanvas(grid, ui.Canvas).YMax;
        Assert.Equal(new Rect(0, top - 50, 100, 50), OnCanvas(cells[0], ui.Canvas));
        // Index 2 is the third column: 2 * (100 + 10) = 220.
        Assert.Equal(new Rect(220, top - 50, 100, 50), OnCanvas(cells[2], ui.Canvas));
        // Index 4 falls in the second row and second column, so its lower edge is 50 + 20 + 50
        // below the top.
        Assert.Equal(new Rect(110, top - 120, 100, 50), OnCanvas(cells[4], ui.Canvas));
    }

    [Theory]
    [InlineData(1080, 1920, 1, 1080, 1920)]
    [InlineData(540, 960, 1, 1080, 1920)]
    [InlineData(2160, 3840, 2, 1080, 1920)]
    // Twice as wide as tall matched halfway keeps the geometric mean: sqrt(2) on each side.
    [InlineData(2160, 1920, 1, 1527.35, 1357.65)]
    public void Screen_canvas_keeps_its_layout_at_any_window_size_and_density(int width, int height, float density, float unitsWide, float unitsTall)
    {
        using var ui = new UiFixture();
        GameLoop.Running.Screen.Resize(width, height, density);
        var bar = ui.Box("bar", 0, 0, 0, 200);
        bar.Get<UiRect>()!.AnchorMax = new Vector2(1, 0);
        // The anchors now span the full width, so these offsets are insets from both sides: 40
        // each takes 80 off the width, and 20 to 220 gives a height of 200. They are set after the
        // anchor because they are measured from it.
        bar.Get<UiRect>()!.SetOffsets(new Vector2(40, 20), new Vector2(-40, 220));

        // Refits the root to the resized screen; its size and scale factor are read straight
        // afterwards.
        ui.Canvas.Prepare();

        Assert.Equal(unitsWide, ui.Canvas.RootRect.Size.X, 0.5f);
        Assert.Equal(unitsTall, ui.Canvas.RootRect.Size.Y, 0.5f);
        var placed = OnCanvas(bar, ui.Canvas);
        Assert.Equal(new Rect(40, 20, MathF.Round(ui.Canvas.RootRect.Size.X - 80, 1), 200), Round(placed));
        // In screen pixels the bar spans the screen less the insets scaled by the canvas.
        Span<Vector3> corners = stackalloc Vector3[4];
        bar.Get<UiRect>()!.GetWorldCorners(corners);
        // Corner 1 is the lower right, so this difference is the width. For the 540-pixel window
        // the scale is 0.5, giving 540 - 40 = 500.
        Assert.Equal(width - 80 * ui.Canvas.ScaleFactor, corners[1].X - corners[0].X, 0.5f);
    }

    /// <summary>
    /// Rounds to one decimal so that float errors from the canvas scale do not fail a comparison of
    /// whole rectangles.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 1), MathF.Round(r.Y, 1), MathF.Round(r.Width, 1), MathF.Round(r.Height, 1));

    [Fact]
    public void Aspect_and_safe_area_fitters_follow_their_parent_and_the_screen()
    {
        using var ui = new UiFixture();
        var photo = ui.Box("photo", 0, 0, 1, 1);
        var aspect = photo.Add<AspectFitter>();
        aspect.AspectRatio = 2;
        aspect.Mode = AspectMode.FitInParent;
        LayoutRebuilder.RebuildNow(photo.Get<UiRect>()!);
        // At a ratio of 2 the parent's width of 1080 is the limit, giving a height of 540.
        Assert.Equal(new Vector2(1080, 540), photo.Get<UiRect>()!.Size);

        aspect.Mode = AspectMode.EnvelopeParent;
        LayoutRebuilder.RebuildNow(photo.Get<UiRect>()!);
        // Enveloping must cover the parent's height of 1920 as well, so the width grows to 3840
        // and overflows it.
        Assert.Equal(new Vector2(3840, 1920), photo.Get<UiRect>()!.Size);

        var safe = ui.Box("safe", 0, 0, 1, 1);
        safe.Add<SafeAreaFitter>();
        // The window matches the canvas's layout size, so pixels and units are equal here. The
        // area leaves 60 free at the bottom and 1920 - 1840 = 80 at the top; unequal insets would
        // expose a flipped axis.
        GameLoop.Running.Screen.Resize(1080, 1920, 1, new Rect(0, 60, 1080, 1780));
        ui.Frame();
        ui.Canvas.Prepare();
        Assert.Equal(new Rect(0, 60, 1080, 1780), Round(OnCanvas(safe, ui.Canvas)));
    }
}
