using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Game.Services.Particles;

/// <summary>
/// Creates and plays effects from their templates, keeps at most <see cref="maxParticlesCount"/> ordinary ones by
/// killing the oldest, and once a frame completes and destroys those that were killed or have died out. Every
/// spawned effect completes exactly once: at that reap, or when its object is destroyed from outside.
/// </summary>
public sealed class ParticleSystemsManager : Component, IParticleSystemsManager, IUpdatable, IRegisterable
{
    /// <summary>The cap on ordinary effects; important ones are never counted.</summary>
    public int maxParticlesCount = 30;

    private readonly List<ParticleSystemWrapper> activeParticleSystems = [];
    private readonly List<ParticleSystemWrapper> importantParticleSystems = [];
    private readonly List<ParticleSystemWrapper> deadParticleSystems = [];

    public bool IsParticlesSpawnEnabled { get; set; } = true;

    public int Order => 100;

    public int ServiceId => 100;

    /// <summary>The ordinary effects, oldest first, killed ones included until the next reap.</summary>
    public IReadOnlyList<ParticleSystemWrapper> ActiveParticleSystems => activeParticleSystems;

    public IReadOnlyList<ParticleSystemWrapper> ImportantParticleSystems => importantParticleSystems;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<IParticleSystemsManager>().AsSingleton();
        IsParticlesSpawnEnabled = true;
        CachedServices.Updater?.Register(this);
        onCompleteCallback?.Invoke();
    }

    public ParticleSystemWrapper? Spawn(ParticleSystemWrapper template, SceneObject root, Action<ParticleSystemWrapper>? finishCallback, bool isImportant)
    {
        if (!IsParticlesSpawnEnabled)
            return null;
        var wrapper = ObjectCreator.CreateObject<ParticleSystemWrapper>(template.Owner, root, shouldUsePool: false, shouldReset: true)
            ?? throw new InvalidOperationException($"The effect template '{template.Owner.Name}' lost its {nameof(ParticleSystemWrapper)} when copied.");
        wrapper.Initialize(finishCallback);
        wrapper.OnStartDestroying += OnWrapperStartDestroying;
        wrapper.Play();
        if (isImportant)
        {
            importantParticleSystems.Add(wrapper);
            return wrapper;
        }
        if (activeParticleSystems.Count >= maxParticlesCount && activeParticleSystems.Count > 0)
            Kill(activeParticleSystems[0]);
        activeParticleSystems.Add(wrapper);
        return wrapper;
    }

    /// <summary>Stops emission at once; the effect stays counted until the next reap completes it.</summary>
    public void Kill(ParticleSystemWrapper particleSystemWrapper)
    {
        particleSystemWrapper.Stop();
        Queue(particleSystemWrapper);
    }

    public void Kill(object id)
    {
        if (id == null)
            throw new ArgumentException("Particle system killing by null id is not available");
        KillById(activeParticleSystems, id);
        KillById(importantParticleSystems, id);
    }

    public void CustomUpdate(float deltaTime)
    {
        Watch(activeParticleSystems, deltaTime);
        Watch(importantParticleSystems, deltaTime);

        // A completion callback may kill further effects; they are reaped in this same pass.
        for (var i = 0; i < deadParticleSystems.Count; i++)
        {
            var wrapper = deadParticleSystems[i];
            wrapper.Complete();
            if (!activeParticleSystems.Remove(wrapper))
                importantParticleSystems.Remove(wrapper);
            wrapper.Owner.Destroy();
        }
        deadParticleSystems.Clear();
    }

    protected override void OnDestroyed() => CachedServices.Updater?.Unregister(this);

    private void Watch(List<ParticleSystemWrapper> wrappers, float deltaTime)
    {
        for (var i = 0; i < wrappers.Count; i++)
        {
            var wrapper = wrappers[i];
            wrapper.CustomUpdate(deltaTime);
            if (!wrapper.IsSystemAlive)
                Queue(wrapper);
        }
    }

    private void KillById(List<ParticleSystemWrapper> wrappers, object id)
    {
        for (var i = 0; i < wrappers.Count; i++)
        {
            if (wrappers[i].Id is { } own && own.Equals(id))
                Kill(wrappers[i]);
        }
    }

    private void Queue(ParticleSystemWrapper wrapper)
    {
        if (!deadParticleSystems.Contains(wrapper))
            deadParticleSystems.Add(wrapper);
    }

    // Destroyed by someone else, for instance with its parent: complete it now, as the reap would have.
    private void OnWrapperStartDestroying(ParticleSystemWrapper wrapper)
    {
        wrapper.OnStartDestroying -= OnWrapperStartDestroying;
        deadParticleSystems.Remove(wrapper);
        if (activeParticleSystems.Remove(wrapper) || importantParticleSystems.Remove(wrapper))
            wrapper.Complete();
    }
}
