using BrindleHollow.Engine.Physics;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>
/// Relays the collisions and trigger contacts of its object to its target, each only when the target handles that
/// kind; the others are dropped.
/// </summary>
public sealed class CollisionReporter : ComponentTarget, ICollisionReceiver, ITriggerReceiver
{
    public void OnCollisionStarted(Contact contact) => (Target as ICollisionEnterHandler)?.ProcessCollisionEnter(this, contact);

    public void OnCollisionEnded(Contact contact) => (Target as ICollisionExitHandler)?.ProcessCollisionExit(this, contact);

    public void OnTriggerEntered(Collider other) => (Target as ITriggerEnterHandler)?.ProcessTriggerEnter(this, other);

    public void OnTriggerExited(Collider other) => (Target as ITriggerExitHandler)?.ProcessTriggerExit(this, other);
}
