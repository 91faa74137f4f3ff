using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Game.Services.Particles;

/// <summary>
/// The handle of one short visual effect: a template object with a root particle system and any below it, played,
/// stopped and watched as one.
/// </summary>
public sealed class ParticleSystemWrapper : Component, IUpdatable
{
    /// <summary>The effect's root particle system.</summary>
    public ParticleSystem? rootSystem;

    private readonly List<ParticleSystem> systems = [];
    private bool collected;
    private Action<ParticleSystemWrapper>? completeCallback;

    public event Action<ParticleSystemWrapper>? OnComplete;

    public event Action<ParticleSystemWrapper>? OnStartDestroying;

    /// <summary>What callers group their effects by, or none.</summary>
    public object? Id { get; private set; }

    /// <summary>
    /// Whether any of the effect's systems still emits or has live particles, as of the last
    /// <see cref="CustomUpdate"/>; false before <see cref="Initialize"/>.
    /// </summary>
    public bool IsSystemAlive { get; private set; }

    /// <summary>Takes the root system and the active systems below it, and the callback that <see cref="Complete"/> calls.</summary>
    public void Initialize(Action<ParticleSystemWrapper>? finishCallback)
    {
        systems.Clear();
        rootSystem?.Owner.FindAllInChildren(systems);
        collected = true;
        completeCallback = finishCallback;
    }

    public void Play() => rootSystem?.Play();

    /// <summary>Ends emission; the live particles finish their lives.</summary>
    public void Stop() => rootSystem?.Stop();

    public void Clear() => rootSystem?.Clear();

    public void Pause() => rootSystem?.Pause();

    public void Replay()
    {
        Stop();
        Clear();
        Play();
    }

    public void Complete()
    {
        completeCallback?.Invoke(this);
        OnComplete?.Invoke(this);
    }

    public ParticleSystemWrapper SetId(object? id)
    {
        Id = id ?? throw new WrapperIdCannotBeNullException(Owner.Name);
        return this;
    }

    public void ResetId() => Id = null;

    public void SetMaterial(Material material)
    {
        foreach (var system in systems)
            system.Material = material;
    }

    public void CustomUpdate(float deltaTime)
    {
        var alive = false;
        if (collected)
        {
            foreach (var system in systems)
                alive |= system.IsSystemAlive(withChildren: false);
        }
        IsSystemAlive = alive;
    }

    protected override void OnDestroyed() => OnStartDestroying?.Invoke(this);
}
