using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Screens;

/// <summary>Breathes its object's size in and out a little, calling the eye to the screen's main action.</summary>
public sealed class Pulse : Component
{
    public float amount = 0.04f;
    public float secondsPerBreath = 1.4f;

    [NotCopied]
    private float phase;

    protected override void OnFrame()
    {
        phase = (phase + Time.UnscaledDelta / secondsPerBreath) % 1;
        var scale = 1 + amount * (0.5f - 0.5f * MathF.Cos(phase * MathF.Tau));
        Owner.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnDisabled() => Owner.LocalScale = Vector3.One;
}
