using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The one sun that lights meshes: it shines along its object's forward axis, in its colour, over an ambient
/// light that fills the shade. The most recently enabled sun is the one in use.
/// </summary>
public sealed class SunLight : Component
{
    /// <summary>
    /// The sun in use in the loop current on this thread, or none (then meshes get a warm light from above and in
    /// front). Code with a loop at hand asks it: <see cref="GameLoop.SunLight"/>.
    /// </summary>
    public static SunLight? Current => GameLoop.Current?.SunLight;

    /// <summary>The light of a scene without a sun.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    public static readonly Color DefaultColor = new(1f, 0.96f, 0.88f);

    public static readonly Color DefaultAmbient = new(0.64f, 0.64f, 0.76f);

    public Color Color { get; set; } = DefaultColor;

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = DefaultAmbient;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Owner.Forward;

    protected internal override void OnEnabled()
    {
        var live = Loop.SunLights;
        live.Remove(this);
        live.Add(this);
    }

    protected internal override void OnDisabled() => Loop.SunLights.Remove(this);
}
