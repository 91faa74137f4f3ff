using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Tweens;

/// <summary>
/// Runs every tween of one game loop: steps them once a frame in the order they were made, keeps the killed ones
/// for reuse, and finds tweens by target or id. A tween made during a step first moves in the next one, so nothing
/// completes inside the call that makes it.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<TweenCore> running;
    private readonly Stack<SequenceCore> sequencePool = new();
    private readonly Dictionary<Type, Stack<TweenCore>> pools = [];
    private readonly Action step;
    private GameLoop? loop;
    private bool stepping;
    private bool needsSweep;
    private int tweenCapacity = 200;
    private int sequenceCapacity = 50;
    private int tweenCount;
    private int sequenceCount;

    private TweenEngine()
    {
        running = new List<TweenCore>(tweenCapacity + sequenceCapacity);
        step = () => Step(loop!.Time.Delta, loop.Time.UnscaledDelta);
    }

    /// <summary>The engine of the current game loop, made and hooked to the loop when first asked for.</summary>
    public static TweenEngine Current
    {
        get
        {
            var gameLoop = GameLoop.Current ?? throw new InvalidOperationException("Tweens need a game loop to run on.");
            if (gameLoop.Tweens is { } engine)
                return engine;
            engine = new TweenEngine();
            engine.Attach(gameLoop);
            gameLoop.Tweens = engine;
            return engine;
        }
    }

    /// <summary>The loop that steps this engine.</summary>
    internal GameLoop Loop => loop!;

    /// <summary>The ease of tweens that are given none; sequences play linearly unless told otherwise.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>How many tweens are running or waiting to, sequences and their entries included.</summary>
    public int ActiveCount => tweenCount + sequenceCount;

    public int TweenCapacity => tweenCapacity;

    public int SequenceCapacity => sequenceCapacity;

    // Stepped after the frame hooks and routines, so that a tween started in this frame's game code moves in this
    // same frame, and the values it writes are final before the late hooks (cameras following) and drawing.
    private void Attach(GameLoop gameLoop)
    {
        loop = gameLoop;
        gameLoop.FrameUpdated += step;
    }

    /// <summary>
    /// Sets how many tweens and sequences may run before the engine must grow, and makes room for them now.
    /// Past it the engine still grows, with a warning.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        tweenCapacity = Math.Max(1, tweens);
        sequenceCapacity = Math.Max(1, sequences);
        if (running.Capacity < tweenCapacity + sequenceCapacity)
            running.Capacity = tweenCapacity + sequenceCapacity;
        while (sequencePool.Count + sequenceCount < sequenceCapacity)
            sequencePool.Push(new SequenceCore());
    }

    /// <summary>Advances every running tween by one frame: scaled seconds, or real ones for real-time tweens.</summary>
    public void Step(float scaledDelta, float realDelta)
    {
        if (stepping)
            return;
        stepping = true;
        try
        {
            var count = running.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = running[i];
                if (!tween.Active || tween.Parent != null)
                    continue;
                if (tween.TargetDestroyed)
                {
                    EndQuietly(tween);
                    continue;
                }
                if (!tween.Playing || tween.Complete)
                    continue;
                tween.Render(tween.Position + (tween.RealTime ? realDelta : scaledDelta));
            }
        }
        finally
        {
            stepping = false;
        }
        Sweep();
    }

    internal ValueTween<T, TMath> NewValue<T, TMath>()
        where TMath : struct, IValueMath<T>
    {
        var tween = Take<ValueTween<T, TMath>>() ?? new ValueTween<T, TMath>();
        return Launch(tween);
    }

    internal VibrationTween NewVibration() => Launch(Take<VibrationTween>() ?? new VibrationTween());

    internal SequenceCore NewSequence() => Launch(sequencePool.Count > 0 ? sequencePool.Pop() : new SequenceCore());

    private T? Take<T>()
        where T : TweenCore =>
        pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : null;

    private T Launch<T>(T tween)
        where T : TweenCore
    {
        tween.Reset(this);
        if (tween.IsSequence)
        {
            if (++sequenceCount > sequenceCapacity)
                Grow(ref sequenceCapacity, sequenceCount, "sequences");
        }
        else if (++tweenCount > tweenCapacity)
        {
            Grow(ref tweenCapacity, tweenCount, "tweens");
        }
        running.Add(tween);
        return tween;
    }

    private static void Grow(ref int capacity, int count, string what)
    {
        var grown = Math.Max(capacity * 2, count);
        Log.Warning($"{count} {what} are running, more than the capacity of {capacity}; the capacity grows to {grown}.");
        capacity = grown;
    }

    /// <summary>Takes a running tween out of the engine's own stepping, so that a sequence plays it instead.</summary>
    internal void Adopt(SequenceCore parent, TweenCore child)
    {
        child.Parent = parent;
        child.Playing = true;
        child.Started = false;
        child.Complete = false;
        child.Position = 0;
        child.CompletedLoops = 0;
        needsSweep = true;
    }

    /// <summary>Ends a tween: at its end first when <paramref name="complete"/> (its callbacks raised), then its kill callback.</summary>
    internal void Kill(TweenCore tween, bool complete)
    {
        var version = tween.Version;
        if (!tween.Active)
            return;
        // Asked from a callback of its own completion: let that finish, then kill.
        if (tween.Completing)
        {
            tween.KillPending = true;
            return;
        }
        if (complete)
        {
            tween.CompleteNow();
            if (!tween.IsAlive(version))
                return;
        }
        Deactivate(tween);
        TweenCore.Invoke(tween.OnKill);
    }

    /// <summary>Ends a tween whose target is gone: no callback runs and nothing more is written.</summary>
    internal void EndQuietly(TweenCore tween) => Deactivate(tween);

    private void Deactivate(TweenCore tween)
    {
        tween.Active = false;
        tween.Playing = false;
        if (tween is SequenceCore sequence)
        {
            foreach (var entry in sequence.Entries)
            {
                if (entry.Child is { Active: true } child)
                    Deactivate(child);
            }
        }
        needsSweep = true;
    }

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>, tweens inside sequences too.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var killed = 0;
        // Callbacks raised on the way may make or kill tweens; those made now are left alone.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.Active && tween.Parent == null)
                killed += KillMatching(tween, targetOrId, complete);
        }
        return killed;
    }

    private int KillMatching(TweenCore tween, object key, bool complete)
    {
        if (Matches(tween, key))
        {
            Kill(tween, complete);
            return 1;
        }
        if (tween is not SequenceCore sequence)
            return 0;
        var version = sequence.Version;
        var killed = 0;
        for (var i = 0; i < sequence.Entries.Count && sequence.IsAlive(version); i++)
        {
            if (sequence.Entries[i].Child is { Active: true } child)
                killed += KillMatching(child, key, complete);
        }
        return killed;
    }

    private static bool Matches(TweenCore tween, object key) =>
        ReferenceEquals(tween.Target, key) || (tween.Id != null && (ReferenceEquals(tween.Id, key) || tween.Id.Equals(key)));

    /// <summary>Kills every tween there is.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.Active || tween.Parent != null)
                continue;
            Kill(tween, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True when a live tween has <paramref name="targetOrId"/> as its target or id.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in running)
        {
            if (tween.Active && tween.Parent == null && Contains(tween, targetOrId))
                return true;
        }
        return false;
    }

    private static bool Contains(TweenCore tween, object key)
    {
        if (Matches(tween, key))
            return true;
        if (tween is not SequenceCore sequence)
            return false;
        foreach (var entry in sequence.Entries)
        {
            if (entry.Child is { Active: true } child && Contains(child, key))
                return true;
        }
        return false;
    }

    // Drops killed and adopted tweens from the running list, keeping the order of the rest, and pools the killed.
    private void Sweep()
    {
        if (!needsSweep || stepping)
            return;
        needsSweep = false;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Parent != null)
                continue;
            if (!tween.Active)
            {
                Recycle(tween);
                continue;
            }
            running[kept++] = tween;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    // A sequence's entries made in the frame it ended are still in the running list when it is pooled with them;
    // the sweep then meets them again, released and parentless, and must not pool them a second time.
    private void Recycle(TweenCore tween)
    {
        if (tween.Pooled)
            return;
        tween.Pooled = true;
        if (tween is SequenceCore sequence)
        {
            foreach (var entry in sequence.Entries)
            {
                if (entry.Child != null)
                    Recycle(entry.Child);
            }
            sequence.Entries.Clear();
        }
        tween.Release();
        if (tween is SequenceCore pooled)
        {
            sequenceCount--;
            sequencePool.Push(pooled);
            return;
        }
        tweenCount--;
        var type = tween.GetType();
        if (!pools.TryGetValue(type, out var pool))
            pools[type] = pool = new Stack<TweenCore>();
        pool.Push(tween);
    }
}
