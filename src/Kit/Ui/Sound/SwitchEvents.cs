using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>The player switched the music on or off.</summary>
public sealed class MusicValueChanged(bool isOn) : IEvent
{
    public bool isOn = isOn;
}

/// <summary>The player switched the sounds on or off.</summary>
public sealed class SoundValueChanged(bool isOn) : IEvent
{
    public bool isOn = isOn;
}

/// <summary>The player switched vibration on or off.</summary>
public sealed class VibrationValueChanged(bool isOn) : IEvent
{
    public bool isOn = isOn;
}
