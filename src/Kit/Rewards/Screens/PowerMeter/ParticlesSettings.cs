using BrindleHollow.Engine.Particles;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>A particle effect of the room and how long after a hit starts it plays.</summary>
[Serializable]
public sealed class ParticlesSettings
{
    public ParticleSystem? effect;
    public float particleDelay;
}
