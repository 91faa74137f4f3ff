namespace BrindleHollow.Framework.Device.Sound;

/// <summary>Which of the player's two switches a sound answers to.</summary>
public enum SoundType
{
    /// <summary>A sound effect.</summary>
    Common = 0,
    Music = 1,
}
