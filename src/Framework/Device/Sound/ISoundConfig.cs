using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Framework.Device.Sound;

/// <summary>A sound configuration that can be given its clip after it was made.</summary>
public interface ISoundConfig
{
    void Initialize(AudioClip? clip);
}
