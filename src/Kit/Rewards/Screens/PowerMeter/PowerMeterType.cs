namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The look of the 3D meter room: with dark outlines round its shapes, or without.</summary>
public enum PowerMeterType
{
    Outline = 0,
    NoOutline = 1,
}
