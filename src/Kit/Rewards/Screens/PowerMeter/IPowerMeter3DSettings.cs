using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>One show of the 3D power meter: the flat meter's settings, and where its room is placed.</summary>
public interface IPowerMeter3DSettings : IPowerMeterSettings
{
    PowerMeterType PowerMeterType { get; }

    /// <summary>The parent of the room.</summary>
    SceneObject? PowerMeterRoot { get; }
}
