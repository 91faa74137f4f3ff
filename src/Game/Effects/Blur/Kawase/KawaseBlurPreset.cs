using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Effects.Blur.Kawase;

/// <summary>One table of Kawase blur steps: the sampling distance of each iteration, in order, and the material that blurs.</summary>
public sealed class KawaseBlurPreset
{
    /// <summary>The value of the shader's <c>_Step</c> for each iteration.</summary>
    public float[] steps = [];

    public Material? material;

    public IReadOnlyList<float> Steps => steps;

    public int StepsCount => steps.Length;

    public Material? Material => material;
}
