using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Content.Level;

/// <summary>The pictures and the small motions the level's HUD is drawn with.</summary>
public static class HudArt
{
    public static readonly VectorSprite Cell = new("art/hud/cell.svg", new Vector4(30));
    public static readonly VectorSprite Badge = new("art/hud/badge.svg");
    public static readonly VectorSprite BarTrack = new("art/hud/bar_track.svg", new Vector4(24, 0, 24, 0));
    public static readonly VectorSprite BarFill = new("art/hud/bar_fill.svg", new Vector4(18, 0, 18, 0));
    public static readonly VectorSprite Glow = new("art/hud/glow.svg");

    /// <summary>From nothing to a little past full size and back: how a HUD part arrives.</summary>
    public static Curve PopIn(float seconds = 0.35f) => new Curve().Key(0, 0).Key(seconds * 0.65f, 1.15f).Key(seconds, 1);

    /// <summary>A quick swell and settle, for a counter that just went up.</summary>
    public static Curve Pulse(float seconds = 0.3f, float peak = 1.18f) => new Curve().Key(0, 1).Key(seconds * 0.4f, peak).Key(seconds * 0.75f, 0.96f).Key(seconds, 1);

    /// <summary>
    /// An animator that pops its object in whenever the object is switched on, so that an intro step can be a
    /// plain activation.
    /// </summary>
    public static Animator PopOnEnable(Engine.Scenes.SceneObject obj, float seconds = 0.35f)
    {
        var controller = new AnimatorController();
        controller.State("Appear", new Clip("Appear").Scale("", PopIn(seconds)));
        controller.State("Idle", new Clip("Idle", loop: true).Scale("", Curve.Constant(1)));
        controller.From("Appear").To("Idle").AfterExit();
        var animator = obj.Add<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
