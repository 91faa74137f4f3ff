namespace BrindleHollow.Game.Effects.Blur.Kawase;

/// <summary>The step tables of the Kawase blur; <see cref="None"/> stands for the effect's default.</summary>
public enum KawaseBlurPresetType
{
    None = 0,
    Preset1 = 1,
    Preset2 = 2,
    Preset3 = 3,
    Preset4 = 4,
    Preset5 = 5,
}
