using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>A set of UI clips found by name.</summary>
public sealed class UiSoundStorage
{
    public List<AudioClip> audioClips = [];

    public AudioClip? GetSound(string audioClipName) => audioClips.Find(clip => clip.Name == audioClipName);
}
