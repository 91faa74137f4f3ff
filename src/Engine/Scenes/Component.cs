using System.Collections;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The hooks are called by the loop while the object is live, active and
/// the component enabled; a component that overrides none of the frame hooks is never visited per frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>False once the component or its object has been destroyed; safe to read from any thread.</summary>
    public bool IsAlive => !destroyed;

    internal volatile bool destroyed;
    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal bool startQueued;
    internal ComponentKind? kind;
    internal List<Routine>? routines;

    /// <summary>Whether the component takes part when its object is active. Changing it runs the enabled or disabled hook.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Owner?.Loop?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>True while the object is active in its hierarchy, live, and this component is enabled.</summary>
    public bool IsActiveAndEnabled => enabledCalled;

    public string Name => Owner.Name;

    /// <summary>The loop of the scene this component's object is in; outside a scene, an error.</summary>
    public GameLoop Loop => Owner?.Loop ?? throw new InvalidOperationException(
        $"{GetType().Name} on '{Owner?.Name}' is not in a scene, so it has no loop.");

    /// <summary>The frame time of this component's loop.</summary>
    public FrameTime Time => Loop.Time;

    /// <summary>The input of this component's loop.</summary>
    public InputState Input => Loop.Input;

    /// <summary>The screen of this component's loop.</summary>
    public Screen Screen => Loop.Screen;

    /// <summary>The wall clock of this component's loop.</summary>
    public WallClock Clock => Loop.Clock;

    /// <summary>The random generator of this component's loop.</summary>
    public RandomSource Random => Loop.Random;

    /// <summary>Runs once, when the object is first live and active, before <see cref="OnEnabled"/>.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs once, before the first frame hook that follows the first enabling.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Runs once per frame.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Runs once per fixed physics step of scaled time.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Runs once per frame, after every frame hook and routine.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once when the component or its object is destroyed, if it was ever created.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Runs when the application is minimized (true) or restored (false).</summary>
    protected internal virtual void OnPaused(bool paused) { }

    /// <summary>Runs when the application gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>Runs once as the application quits.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>
    /// Starts a routine hosted on this component. Its first step runs inside this call; it stops when the
    /// component is destroyed or its object deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var loop = Owner.Loop ?? throw new InvalidOperationException($"Routine on '{Owner.Name}' which is not in a live scene.");
        if (!enabledCalled && !Owner.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine on '{Owner.Name}' which is inactive.");
        var routine = new Routine(this, steps, loop.Time);
        (routines ??= []).Add(routine);
        loop.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        foreach (var routine in routines.ToArray())
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Owner.Loop?.QueueDestroy(this, 0);

    /// <summary>Destroys this component after <paramref name="seconds"/> of scaled time.</summary>
    public void Destroy(float seconds) => Owner.Loop?.QueueDestroy(this, seconds);

    public T? Get<T>() where T : class => Owner.Get<T>();

    public T? FindInParents<T>(bool includeInactive = false) where T : class => Owner.FindInParents<T>(includeInactive);

    public T? FindInChildren<T>(bool includeInactive = false) where T : class => Owner.FindInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {Owner?.Name}";

    /// <summary>True when <paramref name="component"/> is set and not destroyed.</summary>
    public static bool Exists(Component? component) => component is { destroyed: false };
}
