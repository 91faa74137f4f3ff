using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The meter's standing effects: the glow of its frame, the shimmer of its sign and the sparks of its wires.</summary>
public sealed class PowerMeterEffects : Component
{
    public ParticleSystem? idleFrame;
    public ParticleSystem? idleSign;
    public ParticleSystem? wiresSign;

    /// <summary>Stops all three and removes their particles, so that each plays from its start again.</summary>
    public void StopAll()
    {
        idleFrame?.Stop(letFinish: false);
        idleSign?.Stop(letFinish: false);
        wiresSign?.Stop(letFinish: false);
    }
}
