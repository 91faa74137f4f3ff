using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>One setup of the room: its look, its working parts, and the object that holds it.</summary>
[Serializable]
public sealed class PowerMeterSetup
{
    public PowerMeterType type;
    public PowerMeterInfo? powerMeterInfo;
    public SceneObject? root;
}
