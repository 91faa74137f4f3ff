using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>A character's effects at the meter: the charge while winding up, god rays, and a strike effect per hit.</summary>
public sealed class PowerMeterCharacterEffects : Component
{
    public ParticleSystem? charging;
    public SceneObject? hitEffectRoot;
    public ParticleSystem? godRays;

    /// <summary>One per hit.</summary>
    public PowerMeterCharacterEffectState[] states = [];

    /// <summary>Stops the charge and the god rays and removes their particles.</summary>
    public void StopAll()
    {
        charging?.Stop(letFinish: false);
        godRays?.Stop(letFinish: false);
    }
}
