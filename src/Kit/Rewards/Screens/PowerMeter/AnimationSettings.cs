namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The room animator's trigger of one hit and how long after the hit starts it is set.</summary>
[Serializable]
public sealed class AnimationSettings
{
    public string triggerName = "";
    public float animationDelay;
}
