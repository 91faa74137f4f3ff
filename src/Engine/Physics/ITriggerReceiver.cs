namespace BrindleHollow.Engine.Physics;

/// <summary>A component told when another collider enters or leaves a trigger of its object, or a trigger it is in.</summary>
public interface ITriggerReceiver
{
    void OnTriggerEntered(Collider other);

    void OnTriggerExited(Collider other);
}
