using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui.Flying;

namespace BrindleHollow.Content.Screens;

/// <summary>The opening that the screens at a level's end share: a dimmed screen, and over it a panel headed by a ribbon.</summary>
internal static class ResultLayout
{
    /// <summary>The panel, filling the screen, with <paramref name="title"/> on a ribbon near its top.</summary>
    public static SceneObject Panel(SceneObject root, string title, string name = ScreenAnimator.PanelPath)
    {
        var content = root.Child(name);
        content.Fill();
        content.Ribbon(title, 900, 220).Rect.Place(Anchor.TopCentre, new Vector2(900, 220), new Vector2(0, -300), Anchor.Centre);
        return content;
    }

    /// <summary>Slowly turning rays, <paramref name="size"/> across, centred in <paramref name="holder"/>.</summary>
    public static Image Rays(SceneObject holder, float size, float degreesPerSecond = 12)
    {
        var rays = holder.Picture(Art.Sunburst, new Vector2(size));
        rays.Rect.Place(Anchor.Centre, new Vector2(size));
        rays.Owner.Add<Spin>().degreesPerSecond = degreesPerSecond;
        return rays;
    }

    /// <summary>
    /// Copies of <paramref name="icon"/>, <paramref name="size"/> across, that fly into <paramref name="target"/> as
    /// <paramref name="config"/> says, over the whole of <paramref name="parent"/>.
    /// </summary>
    public static FlyingItemSenderController Flight(SceneObject parent, string name, string itemName, VectorSprite icon, float size, UiRect target, FlightAnimationConfig config)
    {
        var item = new SceneObject(itemName);
        item.Add<UiRect>().SizeDelta = new Vector2(size);
        var image = item.Add<Image>();
        image.VectorSprite = icon;
        image.CatchesInput = false;
        var flight = parent.Child(name).Add<FlyingItemSenderController>();
        flight.Owner.Fill();
        flight.isTemplateItemSource = false;
        flight.sourceItem = item.Rect();
        flight.staticTargetAnchor = true;
        flight.targetAnchor = target;
        flight.animationConfig = config;
        return flight;
    }
}
