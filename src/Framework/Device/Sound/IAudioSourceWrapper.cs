namespace BrindleHollow.Framework.Device.Sound;

/// <summary>The handle of a playing sound that callers hold, to pause, mute or stop it.</summary>
public interface IAudioSourceWrapper;
