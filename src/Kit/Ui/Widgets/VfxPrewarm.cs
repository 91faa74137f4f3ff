using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>Starts the looping particle system on its object afresh, already full of particles when asked.</summary>
public class VfxPrewarm : Component
{
    public bool usePrewarm;

    protected ParticleSystem? particle;

    public virtual void Restart()
    {
        if (particle == null)
            return;
        particle.Stop(letFinish: false);
        particle.Clear();
        particle.Prewarm = usePrewarm;
        particle.Play();
    }

    protected override void OnStarted()
    {
        particle = Get<ParticleSystem>();
        if (particle == null)
            return;
        particle.Loop = true;
        Restart();
    }
}
