using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Theme;

/// <summary>Turns its object slowly about the view axis, as the rays behind a prize do.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 20;

    protected override void OnFrame() =>
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesPerSecond * MathF.PI / 180 * Time.UnscaledDelta));
}
