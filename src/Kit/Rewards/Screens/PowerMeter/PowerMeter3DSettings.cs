/*
 * Adds a look and a parent for the room to the flat meter's settings, as PowerMeter3DScreen
 * refuses settings without them.
 */
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>Plain 3D power meter settings.</summary>
public class PowerMeter3DSettings : PowerMeterSettings, IPowerMeter3DSettings
{
    public PowerMeterType PowerMeterType { get; set; }

    public SceneObject? PowerMeterRoot { get; set; }
}
