using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Content.Widgets;

/// <summary>
/// Cards that page sideways under a finger, with their dots below: each card a sunken face with an icon over a few
/// words. Fill the pages after <see cref="HorizontalScroll.Initialize"/> through <see cref="SetPage"/>.
/// </summary>
public static class HorizontalScrollTemplate
{
    /// <summary>
    /// Builds the cards and their dots as two rows of a column under <paramref name="parent"/>, <paramref name="width"/>
    /// being the width that the column gives them: the pages are sized before the column first lays them out.
    /// </summary>
    public static HorizontalScroll Create(SceneObject parent, string name, float width, float height, int pages)
    {
        var window = Row(parent, name, width, height);
        var layout = PageRow(window);

        var page = new SceneObject("Card");
        page.Add<UiRect>();
        page.Sliced(Art.Well).CatchesInput = false;
        var icon = page.Picture(Icons.Star, new Vector2(150));
        icon.Owner.Name = "Icon";
        icon.Rect.Place(Anchor.TopCentre, new Vector2(150), new Vector2(0, -30));
        var words = page.Child("Words").Add<Label>();
        words.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center };
        words.Rect.Fill(30, 30, 30, 190);

        var scroll = window.Add<HorizontalScroll>();
        scroll.viewport = layout;
        scroll.contentTemplate = page;
        scroll.paginationDots = Dots(parent, pages);
        scroll.scrollSpeed = 4000;
        return scroll;
    }

    /// <summary>Shows <paramref name="text"/> under <paramref name="icon"/> on page <paramref name="index"/>.</summary>
    public static void SetPage(this HorizontalScroll scroll, int index, string text, Engine.Assets.VectorSprite icon)
    {
        var page = scroll.Childs[index].Owner;
        page.FindDeep("Words")!.Get<Label>()!.Text = text;
        page.FindDeep("Icon")!.Get<Image>()!.VectorSprite = icon;
    }

    private static PaginationDots Dots(SceneObject parent, int pages)
    {
        var row = Row(parent, "Dots", 0, 50);
        var dots = row.Child("Dots");
        dots.Place(Anchor.Centre, new Vector2(pages * 60, 50));
        return Dots(dots, 28, 40);
    }

    /// <summary>
    /// Clips <paramref name="window"/> and gives it the row that the pages sit in, side by side at the size that
    /// the pager gives them.
    /// </summary>
    internal static HorizontalLayoutGroup PageRow(SceneObject window)
    {
        window.Add<Image>().Color = Color.Clear;
        window.Add<Mask>().ShowGraphic = false;
        var viewport = window.Child("Viewport");
        viewport.Fill();
        var layout = viewport.Add<HorizontalLayoutGroup>();
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return layout;
    }

    /// <summary>A pager's dots in a row across <paramref name="dots"/>, and the orange marker that slides to the page shown.</summary>
    internal static PaginationDots Dots(SceneObject dots, float dotSize, float markerSize)
    {
        var layout = dots.Add<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var dot = new SceneObject("Dot");
        dot.Add<UiRect>().SizeDelta = new Vector2(dotSize);
        var dotLayout = dot.Add<LayoutElement>();
        dotLayout.PreferredWidth = dotSize;
        dotLayout.PreferredHeight = dotSize;
        var dotImage = dot.Add<Image>();
        dotImage.VectorSprite = Art.Dot;
        dotImage.Color = Palette.CreamShade;
        dotImage.CatchesInput = false;
        var marker = dots.Picture(Art.Dot, new Vector2(markerSize));
        marker.Color = Palette.Orange;
        marker.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        var pagination = dots.Add<PaginationDots>();
        pagination.dotTemplate = dot;
        pagination.activeDot = marker.Owner;
        pagination.dotMoveTime = 0.3f;
        return pagination;
    }

    private static SceneObject Row(SceneObject parent, string name, float width, float height)
    {
        var row = parent.Child(name);
        row.Size(new Vector2(width, height));
        var layout = row.Add<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        return row;
    }
}
