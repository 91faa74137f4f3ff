using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using static BrindleHollow.Content.DevMenu.DevMenuWidgetTemplates;

namespace BrindleHollow.Content.DevMenu;

/// <summary>The pieces both developer menus build their rows and pages from.</summary>
internal static class RowParts
{
    /// <summary>Where a strip's label ends and its control begins, as a part of the strip's width.</summary>
    public const float LabelSplit = 0.45f;

    /// <summary>The root of a menu: a canvas over the whole screen.</summary>
    public static SceneObject MenuCanvas(string name)
    {
        var root = new SceneObject(name);
        var canvas = root.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvas.ReferenceResolution = ScreenCanvas.Reference;
        // Over every screen and popup, yet under the lists that dropdowns open and the scene change cover.
        canvas.SortingOrder = Engine.Ui.Dropdown.ListSortingOrder - 1000;
        root.Add<ScreenCanvas>();
        return root;
    }

    /// <summary>
    /// A dark strip with a label on its left part; the control goes in the returned right part, laid out in a line
    /// unless <paramref name="layOut"/> is false. <paramref name="label"/> makes the label, by default a plain row label.
    /// </summary>
    public static (SceneObject Row, SceneObject Right, Label Label) Strip(
        string name, float height = RowHeight, bool layOut = true, float split = LabelSplit, Func<SceneObject, Label>? label = null)
    {
        var row = new SceneObject(name);
        row.Add<UiRect>().SizeDelta = new Vector2(1000, height);
        var layout = row.Add<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        row.Add<Image>().Color = Palette.Outline.WithAlpha(0.72f);
        var text = label?.Invoke(row) ?? PlainLabel(row);
        text.Rect.AnchorMin = Vector2.Zero;
        text.Rect.AnchorMax = new Vector2(split, 1);
        text.Rect.SetOffsets(new Vector2(24, 0), new Vector2(-8, 0));
        var right = row.Child("Control");
        var rightRect = right.Rect();
        rightRect.AnchorMin = new Vector2(split, 0);
        rightRect.AnchorMax = Vector2.One;
        rightRect.SetOffsets(new Vector2(8, 10), new Vector2(-20, -10));
        if (!layOut)
            return (row, right, text);
        var line = right.Add<HorizontalLayoutGroup>();
        line.Spacing = 12;
        line.ChildAlignment = LayoutAlignment.MiddleCenter;
        line.ChildForceExpandWidth = true;
        line.ChildForceExpandHeight = true;
        return (row, right, text);
    }

    /// <summary>Packs a strip's controls at its right end at their own widths, as header strips show them.</summary>
    public static void AlignRight(SceneObject right)
    {
        var line = right.Get<HorizontalLayoutGroup>()!;
        line.ChildForceExpandWidth = false;
        line.ChildAlignment = LayoutAlignment.MiddleRight;
    }

    /// <summary>A column of rows that grows with what it holds, new or inside <paramref name="parent"/>.</summary>
    public static SceneObject Column(string name, SceneObject? parent = null)
    {
        var obj = parent?.Child(name) ?? new SceneObject(name);
        obj.GetOrAdd<UiRect>().SizeDelta = new Vector2(1000, RowHeight);
        Stack(obj);
        return obj;
    }

    /// <summary>Lays <paramref name="obj"/>'s children out as a full-width column, moved in by <paramref name="indent"/>.</summary>
    public static void Stack(SceneObject obj, float indent = 0)
    {
        var column = obj.Add<VerticalLayoutGroup>();
        if (indent > 0)
            column.Padding = new Padding(indent, 0, 0, 0);
        column.Spacing = 6;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        obj.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
    }

    /// <summary>
    /// Fills <paramref name="page"/> with a scrolling view, inset by the given margins, of a column that grows with
    /// its rows; gives the column.
    /// </summary>
    public static SceneObject ScrollingRows(SceneObject page, float left, float bottom, float right, float top)
    {
        var viewport = page.Child("Viewport");
        viewport.Fill(left, bottom, right, top);
        viewport.Add<Mask>();
        viewport.Add<Image>().Color = Color.Clear;
        var rows = viewport.Child("Rows");
        var rowsRect = rows.Rect();
        rowsRect.Place(Anchor.TopLeft, Vector2.Zero);
        rowsRect.AnchorMax = Vector2.One;
        var column = rows.Add<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        rows.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = page.Add<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = rowsRect;
        return rows;
    }

    /// <summary>A short button that keeps its width in a line.</summary>
    public static Button SmallButton(SceneObject parent, string text, ButtonColor color = ButtonColor.Blue, float width = 110)
    {
        var button = parent.Button(text, color, height: 96);
        var layout = button.Owner.Get<LayoutElement>()!;
        layout.FlexibleWidth = 0;
        layout.PreferredWidth = width;
        return button;
    }

    /// <summary>A themed slider that takes the room its line leaves.</summary>
    public static Slider WideSlider(SceneObject parent, string name)
    {
        var (slider, line) = parent.SliderLine(name);
        line.Get<LayoutElement>()!.FlexibleWidth = 1;
        return slider;
    }

    private static Label PlainLabel(SceneObject row)
    {
        var label = row.Child("Label").Add<Label>();
        label.Style = RowLabel;
        return label;
    }
}
