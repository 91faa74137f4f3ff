using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Physics;

/// <summary>
/// The enabled colliders and bodies of one game loop, in the order they were enabled; that order breaks ties
/// between hits at equal distances. Each loop has its own, so separate runs never see each other's colliders.
/// </summary>
internal sealed class PhysicsWorld
{
    // Nothing is ever added to it: a collider joins the world of its own loop.
    private static readonly PhysicsWorld Detached = new(null);

    internal PhysicsWorld(GameLoop? loop) => Contacts = new ContactTracker(this, loop);

    public List<Collider2D> Colliders2D { get; } = [];

    public List<Collider> Colliders { get; } = [];

    public List<Body> Bodies { get; } = [];

    public ContactTracker Contacts { get; }

    /// <summary>The world of the running loop; an empty one when there is no loop.</summary>
    public static PhysicsWorld Current => GameLoop.Current is { } loop ? Of(loop) : Detached;

    public static PhysicsWorld Of(GameLoop loop) => loop.Physics;
}
