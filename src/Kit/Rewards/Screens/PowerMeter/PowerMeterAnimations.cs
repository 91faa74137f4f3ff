using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// The names of the meter's skeleton that its controller plays: the tracks, the fill animation and its event,
/// one state per hit, and the lamp effects.
/// </summary>
[Serializable]
public sealed class PowerMeterAnimations
{
    public int powerMeterAnimationIndex;
    public int fillAnimationIndex = 1;

    /// <summary>The fill animation, keyed so that its time in seconds is the number of slots filled.</summary>
    public string fillProgress = "";

    /// <summary>The event of a hit animation at which the fill starts.</summary>
    public string fillProgressEvent = "";

    public int slotsAnimationIndex = 2;
    public PowerMeterAnimationState[] states = [];
    public SceneObject? lampLightEffectTemplate;
    public SceneObject? lampExplodeEffectTemplate;

    /// <summary>Where the prize bone of hit <paramref name="index"/> is in the world; the skeleton's origin without that bone.</summary>
    public Vector3 FindRewardElementWorldPosition(int index, SkeletonPlayer skeleton)
    {
        var bone = index >= 0 && index < states.Length ? skeleton.FindBone(states[index].rewardBone) : null;
        return bone == null ? skeleton.Owner.Position : skeleton.Owner.TransformPoint(new Vector3(bone.SkeletonPosition, 0));
    }
}
