using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Example;

/// <summary>Turns its object about its own axes, so that a scene has something moving to recolour and to film.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 speed;

    protected override void OnFrame() =>
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * EulerAngles.ToQuaternion(speed * Time.Delta));
}
