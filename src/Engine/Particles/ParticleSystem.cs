using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Particles;

/// <summary>
/// Emits, moves and draws short-lived particles. Particles live in arrays sized by <see cref="MaxParticles"/>,
/// so a running system allocates nothing. Play, pause, stop and clear act on the systems below it too unless
/// told otherwise.
/// </summary>
public sealed partial class ParticleSystem : Component, IDrawable
{
    /// <summary>The pull that a gravity modifier of 1 gives, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private readonly List<ParticleBurst> bursts = [];
    private int maxParticles = 1000;
    private bool burstsSorted = true;

    // What one running instance holds; a copy of the system starts empty and stopped.
    [NotCopied] private readonly List<ParticleSystem> family = [];
    [NotCopied] private Particle[] particles = [];
    [NotCopied] private int count;
    [NotCopied] private bool playing;
    [NotCopied] private bool paused;
    [NotCopied] private bool emitting;
    [NotCopied] private float time;
    [NotCopied] private float emitDebt;
    [NotCopied] private int nextBurst;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether emission starts a new cycle when one ends; otherwise it stops and the particles finish.</summary>
    public new bool Loop { get; set; } = true;

    /// <summary>Whether a looping system starts as though it had already run one whole cycle.</summary>
    public bool Prewarm { get; set; }

    public ValueRange StartLifetime { get; set; } = 5f;

    public ValueRange StartSpeed { get; set; } = 5f;

    public ValueRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public ValueRange StartRotation { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>How much of <see cref="Gravity"/> pulls on the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>How fast the system runs against scaled time.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Whether the system plays each time it is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ParticleShape Shape { get; } = new();

    /// <summary>A factor on each particle's size by its age from 0 to 1; none keeps the start size.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>A factor on each particle's colour by its age; none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>The picture on every particle; without one, <see cref="Texture"/> is drawn whole.</summary>
    public Sprite? Sprite { get; set; }

    public Texture? Texture { get; set; }

    public Material? Material { get; set; }

    public ParticleAlignment Alignment { get; set; } = ParticleAlignment.Camera;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The most particles alive at once; emission beyond it is dropped. Changing it clears the system.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == maxParticles)
                return;
            maxParticles = value;
            count = 0;
            EnsureCapacity();
        }
    }

    // The arrays are made when the system first needs them, so that templates and their copies hold none.
    private void EnsureCapacity()
    {
        if (particles.Length == maxParticles)
            return;
        particles = new Particle[maxParticles];
        count = 0;
        vertices = [];
    }

    /// <summary>The bursts of each cycle; change them through <see cref="AddBurst"/> and <see cref="ClearBursts"/>.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    public void AddBurst(float time, int count)
    {
        bursts.Add(new ParticleBurst(time, count));
        burstsSorted = false;
    }

    public void ClearBursts() => bursts.Clear();

    /// <summary>Seconds into the current cycle.</summary>
    public new float Time => time;

    public int ParticleCount => count;

    /// <summary>True from <see cref="Play"/> until the system is stopped and its last particle has died.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    public bool IsStopped => !playing && !paused;

    /// <summary>True while new particles are being emitted.</summary>
    public bool IsEmitting => emitting;

    /// <summary>
    /// True while this system (and with <paramref name="withChildren"/> any below it) emits or has live particles.
    /// (<see cref="Component.IsAlive"/> says whether the component itself still exists.)
    /// </summary>
    public bool IsSystemAlive(bool withChildren = true)
    {
        if (emitting || count > 0)
            return true;
        if (!withChildren)
            return false;
        foreach (var system in Collect())
        {
            if (system.emitting || system.count > 0)
                return true;
        }
        return false;
    }

    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlaySelf();
            return;
        }
        foreach (var system in Collect())
            system.PlaySelf();
    }

    public void Pause(bool withChildren = true)
    {
        if (!withChildren)
        {
            paused = playing || paused;
            return;
        }
        foreach (var system in Collect())
            system.paused = system.playing || system.paused;
    }

    /// <summary>Ends emission; with <paramref name="letFinish"/> the live particles go on until they die, otherwise they go at once.</summary>
    public void Stop(bool withChildren = true, bool letFinish = true)
    {
        if (!withChildren)
        {
            StopSelf(letFinish);
            return;
        }
        foreach (var system in Collect())
            system.StopSelf(letFinish);
    }

    /// <summary>Removes every live particle; emission goes on if it was running.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
        {
            count = 0;
            return;
        }
        foreach (var system in Collect())
            system.count = 0;
    }

    /// <summary>Copies up to <c>destination.Length</c> live particles; answers how many were copied.</summary>
    public int GetParticles(Span<Particle> destination)
    {
        var n = Math.Min(count, destination.Length);
        particles.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>
    /// Writes over the first <c>source.Length</c> live particles, adding the rest when there are fewer (up to
    /// <see cref="MaxParticles"/>). Particles beyond the span are kept; one given no lifetime left dies at the next step.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> source)
    {
        EnsureCapacity();
        var n = Math.Min(source.Length, particles.Length);
        source[..n].CopyTo(particles);
        count = Math.Max(count, n);
    }

    /// <summary>Emits <paramref name="amount"/> particles now, whether or not the system plays.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        var toWorld = SimulationSpace == ParticleSpace.World;
        var random = Random;
        for (var i = 0; i < amount && count < particles.Length; i++)
            Spawn(random, toWorld);
    }

    /// <summary>Runs the system forward by <paramref name="seconds"/> of its own time, as a frame would.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
            return;
        Step(seconds);
    }

    private void PlaySelf()
    {
        if (paused)
        {
            paused = false;
            return;
        }
        if (playing && emitting)
            return;
        EnsureCapacity();
        playing = true;
        emitting = true;
        time = 0;
        emitDebt = 0;
        nextBurst = 0;
        SortBursts();
        FireBursts();
        if (Prewarm && Loop && Duration > 0)
            RunPrewarm();
    }

    private void RunPrewarm()
    {
        const float prewarmStep = 1f / 30f;
        var left = Duration;
        while (left > 0)
        {
            var dt = MathF.Min(prewarmStep, left);
            Step(dt);
            left -= dt;
        }
    }

    private void StopSelf(bool letFinish)
    {
        emitting = false;
        paused = false;
        if (!letFinish)
            count = 0;
        playing = count > 0;
    }

    private void SortBursts()
    {
        if (burstsSorted)
            return;
        bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        burstsSorted = true;
    }

    // Play and the other family operations run on the caller's demand, never per frame, into a list of this
    // system's own, so that systems of loops on other threads never share one.
    private List<ParticleSystem> Collect()
    {
        family.Clear();
        Owner.FindAllInChildren(family);
        if (!family.Contains(this))
            family.Insert(0, this);
        return family;
    }

    protected internal override void OnEnabled()
    {
        base.Loop.Drawables.Add(this);
        if (PlayOnEnable)
            PlaySelf();
    }

    protected internal override void OnDisabled()
    {
        base.Loop.Drawables.Remove(this);
        StopSelf(letFinish: false);
    }

    protected internal override void OnFrame()
    {
        if (paused || !playing)
            return;
        Step(base.Time.Delta * SimulationSpeed);
    }

    public int Layer => Owner.Layer;

    public Vector3 SortPosition => Owner.Position;

    public bool IsVisible => count > 0 && IsActiveAndEnabled;
}
