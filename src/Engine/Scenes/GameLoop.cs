using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Scenes;

/// <summary>What a loop is made with; tests give a fake clock and a seed.</summary>
public sealed record LoopOptions
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Seed of the loop's random generator; none takes one from the clock.</summary>
    public int? Seed { get; init; }
}

/// <summary>
/// A game loop and the world it owns: its frame time, input, screen, wall clock, random generator and registries
/// of live things. Loops do not share these, so two can run side by side in one process. A host (the window, or a test without one) calls <see cref="Update"/>, draws,
/// then calls <see cref="EndFrame"/>. Within a frame: posted work, physics steps, starts, frame hooks, routines,
/// late hooks; after drawing, end-of-frame routines and due destructions. An exception in any hook is logged and
/// the loop goes on.
/// </summary>
public sealed class GameLoop
{
    private readonly HookList frameHooks = new();
    private readonly HookList lateHooks = new();
    private readonly HookList physicsHooks = new();
    private readonly HookList applicationHooks = new();
    private readonly List<Component> startQueue = [];
    private readonly List<(object Target, double Due)> destroyQueue = [];
    private readonly Action<Component> runFrame = static c => Guard(c, static x => x.OnFrame());
    private readonly Action<Component> runLate = static c => Guard(c, static x => x.OnLateFrame());
    private readonly Action<Component> runPhysics = static c => Guard(c, static x => x.OnPhysicsStep());
    private readonly Handlers<Action> frameStartingHandlers = new();
    private readonly Handlers<Action> frameUpdatedHandlers = new();
    private readonly Handlers<Action> frameReadyHandlers = new();
    private readonly Handlers<Action<bool>> pausedHandlers = new();
    private readonly Handlers<Action<bool>> focusChangedHandlers = new();
    private readonly Handlers<Action> quittingHandlers = new();
    private readonly List<object> dueDestroys = [];
    private double physicsClock;
    private double scaledClock;
    private readonly Dictionary<Type, object> locals = [];
    private bool quitting;
    private PhysicsWorld? physics;

    // Held as an object: the per-thread slot then belongs to the runtime's own ThreadLocal<object>, not to a
    // thread static of this assembly, which a load context can load and unload again many times in one process.
    private static readonly ThreadLocal<object?> currentOnThread = new();

    // The loop whose work goes on in this flow of execution: it travels with tasks, timers and awaits onto pool
    // threads, where no loop is current.
    private static readonly AsyncLocal<GameLoop?> flowing = new();

    public GameLoop(LoopOptions? options = null)
    {
        options ??= new LoopOptions();
        Clock = new WallClock(options.Clock);
        Random = new RandomSource(options.Seed ?? (int)(options.Clock.GetTimestamp() & 0x7fffffff));
        Input = new InputState(Time);
        Context = new MainThreadContext();
        MainThread.Context = Context;
        SynchronizationContext.SetSynchronizationContext(Context);
        Scenes = new SceneSet(this);
        Routines = new RoutineRunner(Time);
        currentOnThread.Value = this;
        flowing.Value = this;
    }

    /// <summary>
    /// The loop whose frame runs on this thread: set when a loop is made and at the start of each of its frames.
    /// Only code that has no owner to ask reads it; a pool thread sees none.
    /// </summary>
    public static GameLoop? Current => (GameLoop?)currentOnThread.Value;

    /// <summary>
    /// The loop that work on this thread comes from: the current one, or on a thread with none the loop whose thread
    /// started the work (a task, a timer, the rest of an await). None on a thread started bare, such as the native
    /// plugin's. The log marks its entries with it.
    /// </summary>
    public static GameLoop? Origin => Current ?? flowing.Value;

    /// <summary>The loop current on this thread; an error on a thread where none runs.</summary>
    public static GameLoop Running => Current ?? throw new InvalidOperationException("No game loop runs on this thread.");

    /// <summary>This loop's frame timing.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>This loop's input, fed by its host.</summary>
    public InputState Input { get; }

    /// <summary>This loop's screen, sized by its host.</summary>
    public Screen Screen { get; } = new();

    /// <summary>This loop's wall clock.</summary>
    public WallClock Clock { get; }

    /// <summary>This loop's random generator.</summary>
    public RandomSource Random { get; }

    /// <summary>The event system in charge of this loop's UI: the latest enabled one that still is, if any.</summary>
    public EventSystem? EventSystem { get; internal set; }

    // Every enabled event system of this loop, in the order enabled.
    internal List<EventSystem> EnabledEventSystems { get; } = [];

    /// <summary>The drawables live and enabled in this loop's scenes.</summary>
    public DrawRegistry Drawables { get; } = new();

    /// <summary>This loop's enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => CameraList;

    internal List<Camera> CameraList { get; } = [];

    /// <summary>The sun in use in this loop: the most recently enabled one, or none.</summary>
    public SunLight? SunLight => SunLights.Count > 0 ? SunLights[^1] : null;

    internal List<SunLight> SunLights { get; } = [];

    // The enabled colliders and bodies of this loop's scenes, made on first use.
    internal PhysicsWorld Physics => physics ??= new PhysicsWorld(this);

    /// <summary>The renderer drawing this loop's frame now, if one is.</summary>
    public FrameRenderer? ActiveRenderer { get; internal set; }

    // The tween engine and the immediate-mode GUI of this loop, made when first asked for.
    internal TweenEngine? Tweens { get; set; }

    internal ImmediateGui? Gui { get; set; }

    /// <summary>True once a quit was asked for; the host ends the loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end this loop after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// This loop's one value of <typeparamref name="T"/>, made on first use: state of a layer above the engine that
    /// belongs to one loop and must not carry into another.
    /// </summary>
    public T Local<T>() where T : class, new()
    {
        if (!locals.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            locals[typeof(T)] = value;
        }
        return (T)value;
    }

    public SceneSet Scenes { get; }

    public MainThreadContext Context { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Raised at the start of every frame, after posted work; engine systems (tweens, input) step here.</summary>
    public event Action FrameStarting
    {
        add => frameStartingHandlers.Add(value);
        remove => frameStartingHandlers.Remove(value);
    }

    /// <summary>Raised after the frame hooks and routines, before the late hooks.</summary>
    public event Action FrameUpdated
    {
        add => frameUpdatedHandlers.Add(value);
        remove => frameUpdatedHandlers.Remove(value);
    }

    /// <summary>Raised after the late hooks: the frame's state is final and may be drawn.</summary>
    public event Action FrameReady
    {
        add => frameReadyHandlers.Add(value);
        remove => frameReadyHandlers.Remove(value);
    }

    /// <summary>Raised when the application is minimized (true) or restored (false).</summary>
    public event Action<bool> Paused
    {
        add => pausedHandlers.Add(value);
        remove => pausedHandlers.Remove(value);
    }

    /// <summary>Raised when the application gains (true) or loses (false) focus.</summary>
    public event Action<bool> FocusChanged
    {
        add => focusChangedHandlers.Add(value);
        remove => focusChangedHandlers.Remove(value);
    }

    /// <summary>Raised once as the application quits, after the components' quit hooks.</summary>
    public event Action Quitting
    {
        add => quittingHandlers.Add(value);
        remove => quittingHandlers.Remove(value);
    }

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The number of components that run a frame hook; idle components are not counted.</summary>
    public int FrameHookCount => frameHooks.Count;

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame.</summary>
    public void Post(Action action) => Context.Post(static s => ((Action)s!)(), action);

    /// <summary>Advances time by <paramref name="realDelta"/> seconds and runs everything of the frame before drawing.</summary>
    public void Update(double realDelta)
    {
        if (realDelta <= 0)
            realDelta = 1e-4;
        currentOnThread.Value = this;
        // Set only when it changes, so that a frame of the one loop of the game allocates nothing for it.
        if (flowing.Value != this)
            flowing.Value = this;
        Time.FrameCount++;
        Time.UnscaledDelta = (float)realDelta;
        Time.RealSinceStart += realDelta;
        var scaled = (float)Math.Min(realDelta, Time.MaximumDelta) * Time.Scale;
        Time.Delta = scaled;

        Input.BeginFrame();
        Context.Pump();
        Raise(frameStartingHandlers);

        physicsClock += scaled;
        Time.InPhysicsStep = true;
        var steps = 0;
        while (physicsClock >= Time.FixedDelta && steps < 8)
        {
            physicsClock -= Time.FixedDelta;
            physicsHooks.Run(runPhysics);
            steps++;
        }
        if (steps == 8)
            physicsClock = 0;
        Time.InPhysicsStep = false;
        scaledClock += scaled;
        Time.SinceStart = scaledClock;

        RunStarts();
        frameHooks.Run(runFrame);
        Routines.RunFrame();
        Raise(frameUpdatedHandlers);
        lateHooks.Run(runLate);
        Raise(frameReadyHandlers);
    }

    /// <summary>Finishes the frame after drawing: end-of-frame routines, then the destructions that are due.</summary>
    public void EndFrame()
    {
        Routines.RunEndOfFrame();
        RunDestroys();
    }

    /// <summary>One whole frame without drawing; what a headless host and tests call.</summary>
    public void Step(double realDelta)
    {
        Update(realDelta);
        EndFrame();
    }

    public void NotifyPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        applicationHooks.Run(c => Guard(c, x => x.OnPaused(paused)));
        Raise(pausedHandlers, paused);
    }

    public void NotifyFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        applicationHooks.Run(c => Guard(c, x => x.OnFocus(focused)));
        Raise(focusChangedHandlers, focused);
    }

    public void NotifyQuit()
    {
        if (quitting)
            return;
        quitting = true;
        applicationHooks.Run(static c => Guard(c, static x => x.OnQuit()));
        Raise(quittingHandlers);
    }

    internal void Activate(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count && obj.ActiveInHierarchy; i++)
            Activate(components[i]);
    }

    internal void Activate(Component component)
    {
        if (component.destroyed)
            return;
        if (!component.created)
        {
            component.created = true;
            Guard(component, static c => c.OnCreated());
            if (component.destroyed || !component.Owner.ActiveInHierarchy)
                return;
        }
        if (component.Enabled && !component.enabledCalled)
            Enable(component);
    }

    private void Enable(Component component)
    {
        component.enabledCalled = true;
        var kind = component.kind!;
        if (kind.Frame)
            frameHooks.Add(component);
        if (kind.LateFrame)
            lateHooks.Add(component);
        if (kind.PhysicsStep)
            physicsHooks.Add(component);
        if (kind.Application)
            applicationHooks.Add(component);
        if (!component.started && !component.startQueued)
        {
            component.startQueued = true;
            startQueue.Add(component);
        }
        Guard(component, static c => c.OnEnabled());
    }

    internal void Deactivate(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            if (component.enabledCalled)
                Disable(component);
        }
    }

    private void Disable(Component component)
    {
        component.enabledCalled = false;
        frameHooks.Remove(component);
        lateHooks.Remove(component);
        physicsHooks.Remove(component);
        applicationHooks.Remove(component);
        component.StopAllRoutines();
        Guard(component, static c => c.OnDisabled());
    }

    internal void ComponentEnabledChanged(Component component)
    {
        if (!component.Owner.IsLive || !component.Owner.ActiveInHierarchy || component.destroyed)
            return;
        if (component.Enabled)
            Activate(component);
        else if (component.enabledCalled)
            Disable(component);
    }

    private void RunStarts()
    {
        // Starts queued while starting (a component that adds another) run in the same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.startQueued = false;
            if (component.destroyed || component.started || !component.enabledCalled)
                continue;
            component.started = true;
            if (component.kind!.Started)
                Guard(component, static c => c.OnStarted());
        }
        startQueue.Clear();
    }

    internal void QueueDestroy(object target, float seconds)
    {
        if (target is SceneObject obj)
        {
            if (obj.IsDestroyQueued && seconds <= 0 && IsDueForDestroy(obj))
                return;
            obj.IsDestroyQueued = true;
        }
        destroyQueue.Add((target, seconds <= 0 ? double.NegativeInfinity : Time.SinceStart + seconds));
    }

    // A loop, not a predicate: one capturing the object would be allocated for every destroy queued.
    private bool IsDueForDestroy(SceneObject obj)
    {
        foreach (var (target, due) in destroyQueue)
        {
            if (target == obj && due <= Time.SinceStart)
                return true;
        }
        return false;
    }

    private void RunDestroys()
    {
        if (destroyQueue.Count == 0)
            return;
        var now = Time.SinceStart;
        var due = dueDestroys;
        due.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            if (destroyQueue[i].Due <= now)
            {
                due.Add(destroyQueue[i].Target);
                destroyQueue.RemoveAt(i--);
            }
        }
        foreach (var target in due)
        {
            switch (target)
            {
                case SceneObject obj:
                    obj.DestroyNow();
                    break;
                case Component component:
                    DestroyComponent(component, detach: true);
                    break;
            }
        }
    }

    internal void DestroyComponent(Component component, bool detach)
    {
        if (component.destroyed)
            return;
        if (component.enabledCalled)
            Disable(component);
        component.StopAllRoutines();
        component.destroyed = true;
        if (component.created)
            Guard(component, static c => c.OnDestroyed());
        if (detach)
            component.Owner.RemoveComponent(component);
    }

    private static void Guard(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Log.Exception($"{component.GetType().Name} on '{component.Owner?.Name}'", e);
        }
    }

    private static void Raise(Handlers<Action> handlers) => handlers.Raise();

    private static void Raise(Handlers<Action<bool>> handlers, bool value) => handlers.Raise(value);
}
