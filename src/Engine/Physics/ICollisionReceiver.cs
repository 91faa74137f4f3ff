namespace BrindleHollow.Engine.Physics;

/// <summary>A component told when a solid collider of its object starts or stops touching another solid collider.</summary>
public interface ICollisionReceiver
{
    void OnCollisionStarted(Contact contact);

    void OnCollisionEnded(Contact contact);
}
