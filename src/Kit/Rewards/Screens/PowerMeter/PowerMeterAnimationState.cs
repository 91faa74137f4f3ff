using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>What one hit plays on the meter: its hit and slot animations, its lamps and the effect at its prize.</summary>
[Serializable]
public sealed class PowerMeterAnimationState
{
    public string hit = "";
    public string slot = "";

    /// <summary>The bone where the prize's effect bursts.</summary>
    public string rewardBone = "";

    /// <summary>Seconds before the hit animation starts.</summary>
    public float delay = 1;

    public PowerMeterLampsAnimationState[] lamps = [];
    public SceneObject? rewardReachEffect;
}
