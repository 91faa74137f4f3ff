using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>Keeps its object at the world position of a bone of a skeleton, after the skeleton has moved each frame.</summary>
public sealed class BoneFollower : Component
{
    public SkeletonPlayer? Player;

    public string Bone = "";

    /// <summary>Moves the object onto the bone now; false when the player or the bone is missing.</summary>
    public bool Follow()
    {
        if (!Exists(Player) || Player!.BoneWorldPosition(Bone) is not { } position)
            return false;
        Owner.Position = position;
        return true;
    }

    protected internal override void OnEnabled() => Follow();

    protected internal override void OnLateFrame() => Follow();
}
