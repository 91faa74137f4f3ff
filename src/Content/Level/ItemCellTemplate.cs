/*
 * Builds the cell as a fixed-size root around a Body that holds the tile, the icon and the tick,
 * then hands ItemCell its icon, materials, delay and animator. The state machine moves the parts
 * by path, so child names and clip paths must change together. A cell appears, idles or bounces,
 * goes through Complete to Found, and on Turn flips back to Idle from whichever state it is in.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui;
using BrindleHollow.Game.Level.Ui.Cells;

namespace BrindleHollow.Content.Level;

/// <summary>
/// One cell of the items to find: a cream tile holding the item's silhouette. It pops in, bounces for a tutorial,
/// pops a green tick when its item is found, and flips over edge-on between sub-stages to show the next item.
/// </summary>
public static class ItemCellTemplate
{
    public const float Size = 142;
    private const float Icon = 106;
    private const float FlipSeconds = 0.22f;

    public static SceneObject Create()
    {
        var root = new SceneObject("Item Cell");
        root.Add<UiRect>().SizeDelta = new Vector2(Size);
        var layout = root.Add<LayoutElement>();
        (layout.PreferredWidth, layout.PreferredHeight) = (Size, Size);
        // The clips scale and rotate Body and leave the root alone, so the cell keeps its 142 by
        // 142 place in the layout while it moves.
        var body = root.Child("Body");
        body.Fill();
        var tile = body.Child("Tile").Add<Image>();
        tile.Rect.Fill();
        tile.VectorSprite = HudArt.Cell;
        tile.Type = ImageType.Sliced;
        tile.CatchesInput = false;
        var icon = body.Child("Icon").Add<Image>();
        icon.Rect.Place(Anchor.Centre, new Vector2(Icon), new Vector2(0, 4));
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        var tick = body.Picture(HudArt.Badge, new Vector2(64));
        // The clips reach the tick as "Body/Tick", so it needs this exact name.
        tick.Owner.Name = "Tick";
        tick.Rect.Place(Anchor.BottomRight, new Vector2(64), new Vector2(8, -8));

        var cell = root.Add<ItemCell>();
        cell.image = icon;
        cell.defaultMaterial = Material.Default;
        cell.solidColorMaterial = new Material(Material.SilhouetteShader, "Cell silhouette") { Color = Palette.Outline };
        cell.collectDelay = Settings<LevelHudSettings>.Shipped.itemCellCollectDelay;
        cell.animator = root.Add<Animator>();
        cell.animator.Controller = Controller();
        return root;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger("Turn").Trigger("Complete").Trigger("Shake").Bool("Bounce");
        // The tick is built switched on, so the first state has to hide it at time 0.
        controller.State("Appear", new Clip("Appear").Scale("Body", HudArt.PopIn()).Active("Body/Tick", (0, false)));
        controller.State("Idle", new Clip("Idle", loop: true).Scale("Body", Curve.Constant(1)).Active("Body/Tick", (0, false)));
        // Both curves end at 0.7 seconds on the values they began with, scale 1 and angle 0, so
        // the loop repeats without a jump.
        controller.State("Bounce", new Clip("Bounce", loop: true)
            .Scale("Body", new Curve().Key(0, 1).Key(0.25f, 1.14f).Key(0.5f, 0.97f).Key(0.7f, 1))
            .Rotation("Body", z: new Curve().Key(0, 0).Key(0.2f, 6).Key(0.4f, -6).Key(0.55f, 0).Key(0.7f, 0)));
        // With these arguments the pulse peaks at 1.22 after 0.16 seconds, dips to 0.96 at 0.3 and
        // settles at 1 at 0.4, together with the tick.
        controller.State("Complete", new Clip("Complete")
            .Scale("Body", HudArt.Pulse(0.4f, 1.22f))
            .Scale("Body/Tick", new Curve().Key(0, 0).Key(0.22f, 1.3f).Key(0.4f, 1))
            .Active("Body/Tick", (0, true))
            .Tint("Body/Tile", (0, Color.White), (0.25f, Palette.FoundTile)));
        // Holds the values Complete ends on, tick shown and tile tinted, until a Turn.
        controller.State("Found", new Clip("Found", loop: true).Scale("Body", Curve.Constant(1)).Active("Body/Tick", (0, true)).Tint("Body/Tile", (0, Palette.FoundTile)));
        // Only the X scale shrinks, from 1 to 0, so the cell closes edge-on in 0.22 seconds; Turn
        // In opens it again in another 0.22.
        controller.State("Turn", new Clip("Turn").Scale("Body", Curve.EaseInOut(0, 1, FlipSeconds, 0), Curve.Constant(1), Curve.Constant(1)))
            .Behaviour<TurnInStateBehaviour>();
        // The tick and the tint are reset at time 0, while the width is still 0, so the change is
        // not seen.
        controller.State("Turn In", new Clip("Turn In")
            .Scale("Body", Curve.EaseInOut(0, 0, FlipSeconds, 1), Curve.Constant(1), Curve.Constant(1))
            .Active("Body/Tick", (0, false))
            .Tint("Body/Tile", (0, Color.White)));
        controller.From("Appear").To("Idle").AfterExit();
        controller.From("Idle").To("Bounce").When("Bounce");
        controller.From("Bounce").To("Idle").When("Bounce", false);
        controller.From("Idle").To("Complete").OnTrigger("Complete");
        controller.From("Bounce").To("Complete").OnTrigger("Complete");
        controller.From("Complete").To("Found").AfterExit();
        // Starting from any state lets a Found cell, which has no other way out, be used again.
        controller.FromAny().To("Turn").OnTrigger("Turn");
        controller.From("Turn").To("Turn In").AfterExit();
        controller.From("Turn In").To("Idle").AfterExit();
        return controller;
    }
}
