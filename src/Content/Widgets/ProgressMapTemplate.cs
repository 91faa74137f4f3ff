using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.ProgressMap;
using Map = BrindleHollow.Kit.Ui.ProgressMap.ProgressMap;

namespace BrindleHollow.Content.Widgets;

/// <summary>
/// The strip of levels on the main menu: a sunken band of round markers, won ones green, the current one larger
/// and orange, those to come pale. <see cref="Kind"/> makes the three looks of a kind of level.
/// </summary>
public static class ProgressMapTemplate
{
    public static readonly Vector2 Size = new(1000, 150);

    /// <summary>Builds the strip under <paramref name="parent"/>; place it through its rectangle and give it a delegate.</summary>
    public static Map Create(SceneObject parent)
    {
        var strip = parent.Child("Level strip");
        strip.Size(Size);
        var backdrop = strip.Child("Backdrop");
        backdrop.Fill();
        backdrop.Sliced(Art.Well).CatchesInput = false;
        var markers = strip.Child("Markers");
        markers.Fill(20, 0, 20, 0);
        var row = markers.Add<HorizontalLayoutGroup>();
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.Spacing = 8;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;

        var map = strip.Add<Map>();
        map.background = backdrop;
        map.container = markers;
        return map;
    }

    /// <summary>The won, current and coming looks of one kind of level, each showing <paramref name="icon"/>.</summary>
    public static Map.ProgressMapData Kind(VectorSprite icon) => new()
    {
        CompleteState = Marker("Won", Palette.Green, 70, icon),
        CurrentState = Marker("Current", Palette.Orange, 88, icon),
        IncompleteState = Marker("Coming", Palette.CreamShade, 64, icon),
    };

    private static SceneObject Marker(string name, Color plate, float size, VectorSprite icon)
    {
        var marker = new SceneObject(name);
        marker.Add<UiRect>().SizeDelta = new Vector2(88);
        var layout = marker.Add<LayoutElement>();
        layout.PreferredWidth = 88;
        layout.PreferredHeight = 88;
        var circle = marker.Picture(Art.Dot, new Vector2(size));
        circle.Rect.Place(Anchor.Centre, new Vector2(size));
        circle.Color = plate;
        var picture = marker.Picture(icon, new Vector2(size * 0.55f));
        picture.Rect.Place(Anchor.Centre, new Vector2(size * 0.55f));
        marker.Add<ProgressMapItem>().iconImage = picture;
        return marker;
    }
}
