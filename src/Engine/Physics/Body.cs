using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Physics;

/// <summary>
/// Marks an object whose colliders move and report overlaps with the other colliders of the scene. Bodies are
/// moved by setting their pose; nothing here simulates forces.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Whether the body is moved only by the game rather than pushed about; every body here is moved that way.</summary>
    public bool IsKinematic { get; set; } = true;

    /// <summary>The world position of the body's object.</summary>
    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public Quaternion Rotation
    {
        get => Owner.Rotation;
        set => Owner.Rotation = value;
    }

    protected internal override void OnEnabled()
    {
        if (Owner.Loop is not { } loop)
            return;
        var world = PhysicsWorld.Of(loop);
        world.Bodies.Add(this);
        world.Contacts.Attach();
    }

    protected internal override void OnDisabled()
    {
        if (Owner.Loop is { } loop)
            PhysicsWorld.Of(loop).Bodies.Remove(this);
    }
}
