using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Services.Particles;

/// <summary>
/// Creates and plays short visual effects from their templates, keeps a bounded number of ordinary ones alive by
/// ending the oldest, and destroys finished ones, telling their owners.
/// </summary>
public interface IParticleSystemsManager
{
    bool IsParticlesSpawnEnabled { get; set; }

    /// <summary>
    /// A new effect from <paramref name="template"/> under <paramref name="root"/>; none while spawning is off.
    /// An important effect never counts against the cap.
    /// </summary>
    ParticleSystemWrapper? Spawn(ParticleSystemWrapper template, SceneObject root, Action<ParticleSystemWrapper>? finishCallback, bool isImportant);

    void Kill(ParticleSystemWrapper particleSystemWrapper);

    /// <summary>Ends every effect grouped under <paramref name="id"/>.</summary>
    void Kill(object id);
}
