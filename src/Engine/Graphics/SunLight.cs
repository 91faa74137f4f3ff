using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The one sun that lights meshes: it shines along its object's forward axis, in its colour, over an ambient
/// light that fills the shade. The most recently enabled sun is the one in use.
/// </summary>
public sealed class SunLight : Component
{
    private static readonly LoopLocal<List<SunLight>> LiveByLoop = new();

    private static List<SunLight> Live => LiveByLoop.Value;

    /// <summary>The sun in use, or none (then meshes get a warm light from above and in front).</summary>
    public static SunLight? Current => Live.Count > 0 ? Live[^1] : null;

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
        Live.Remove(this);
        Live.Add(this);
    }

    protected internal override void OnDisabled() => Live.Remove(this);
}
