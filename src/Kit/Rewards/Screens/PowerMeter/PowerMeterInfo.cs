using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The working parts of one setup of the room: its animator, its prize views and its particles by hit.</summary>
public sealed class PowerMeterInfo : Component
{
    public Animator? animator;
    public PowerMeterSlotSettings[] slotSettings = [];
    public ParticlesSettings[] rewardParticles = [];
}
