namespace BrindleHollow.Engine.Audio;

/// <summary>
/// Where mixed sound goes: a device pulls stereo frames from the mixer at its own pace. While no device is
/// active the mixer follows the loop's clock instead, so sounds still start, advance and end in silence.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True while the device is pulling sound; false before it started, after it stopped or when it failed.</summary>
    bool IsActive { get; }

    /// <summary>Frames a second that the device asks for.</summary>
    int SampleRate { get; }
}
