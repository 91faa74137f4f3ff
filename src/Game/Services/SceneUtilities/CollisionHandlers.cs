using BrindleHollow.Engine.Physics;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>Told by a <see cref="CollisionReporter"/> when a collision starts on its object.</summary>
public interface ICollisionEnterHandler
{
    void ProcessCollisionEnter(CollisionReporter reporter, Contact collisionInfo);
}

/// <summary>Told by a <see cref="CollisionReporter"/> when a collision on its object ends.</summary>
public interface ICollisionExitHandler
{
    void ProcessCollisionExit(CollisionReporter reporter, Contact collisionInfo);
}

/// <summary>Told by a <see cref="CollisionReporter"/> when another collider enters its trigger.</summary>
public interface ITriggerEnterHandler
{
    void ProcessTriggerEnter(CollisionReporter reporter, Collider collider);
}

/// <summary>Told by a <see cref="CollisionReporter"/> when another collider leaves its trigger.</summary>
public interface ITriggerExitHandler
{
    void ProcessTriggerExit(CollisionReporter reporter, Collider collider);
}
