namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>A group of lamps on the meter that light up together, a while after the fill of a hit starts.</summary>
[Serializable]
public sealed class PowerMeterLampsAnimationState
{
    /// <summary>The bones that the lamps sit on.</summary>
    public string[] lightBones = [];

    public float enableDelay;
}
