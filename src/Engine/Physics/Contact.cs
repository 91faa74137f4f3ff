namespace BrindleHollow.Engine.Physics;

/// <summary>Two colliders touching, told from one side: this side's collider and the other one.</summary>
public sealed record Contact(Collider Collider, Collider Other)
{
    /// <summary>The other side's body, or none when it has none.</summary>
    public Body? OtherBody => Other.Body;
}
