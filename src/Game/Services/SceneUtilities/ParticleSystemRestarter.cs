using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>Plays its effect from the beginning every time it is enabled.</summary>
public sealed class ParticleSystemRestarter : Component
{
    public ParticleSystemWrapper? particleSystemWrapper;

    protected override void OnEnabled()
    {
        if (particleSystemWrapper == null)
            return;
        particleSystemWrapper.Stop();
        particleSystemWrapper.Clear();
        particleSystemWrapper.Play();
    }
}
