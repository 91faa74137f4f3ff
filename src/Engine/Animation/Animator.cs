using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip and takes transitions
/// as their triggers, bools and exit times allow, telling the states' behaviours of every enter and exit.
/// Triggers are kept until a transition uses them, also while the object is inactive. When enabled again it
/// starts over from the controller's first state, unless <see cref="KeepStateOnDisable"/> is set; parameters keep
/// their values either way.
/// <code>
/// var animator = panel.Add&lt;Animator&gt;();
/// animator.Controller = controller;
/// animator.SetTrigger("show");
/// animator.Evaluate(0);
/// </code>
/// </summary>
public sealed class Animator : Component
{
    // Bounds the transitions taken in one step, so that states of no length that lead to each other cannot hang it.
    private const int MaximumTransitionsPerStep = 8;

    public bool KeepStateOnDisable;

    /// <summary>How fast every state plays, on top of the state's own speed.</summary>
    public float Speed = 1;

    private AnimatorController? controller;

    [NotCopied]
    private readonly ClipPlayhead playhead = new();

    [NotCopied]
    private AnimatorController? bound;

    [NotCopied]
    private bool[] values = [];

    [NotCopied]
    private StateBehaviour[][] behaviours = [];

    [NotCopied]
    private string[]? triggerNames;

    [NotCopied]
    private HashSet<string>? reportedUnknown;

    [NotCopied]
    private ClipBindings? bindings;

    [NotCopied]
    private AnimatorState? current;

    [NotCopied]
    private (AnimatorState State, float NormalizedTime)? pendingPlay;

    [NotCopied]
    private bool hasRun;

    [NotCopied]
    private int switches;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
                return;
            controller = value;
            bound = null;
            current = null;
            pendingPlay = null;
            hasRun = false;
            if (IsActiveAndEnabled)
                Restart();
        }
    }

    /// <summary>The state being played; none before the animator first runs.</summary>
    public AnimatorState? CurrentState => current;

    /// <summary>How much of the current state's clip has played, counted on across loops.</summary>
    public float NormalizedTime => playhead.NormalizedTime;

    public bool IsInState(string name) => current?.Name == name;

    /// <summary>The stable id of a parameter name, for callers that keep ids rather than names.</summary>
    public static int Id(string name)
    {
        // FNV-1a: the same id for the same name in every run.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    /// <summary>The names of the controller's triggers in its order; empty without a controller.</summary>
    public IReadOnlyList<string> Triggers
    {
        get
        {
            Bind();
            return triggerNames ?? [];
        }
    }

    public void SetTrigger(string name) => Set(IndexOf(name), AnimatorParameterKind.Trigger, true, name);

    public void SetTrigger(int id) => Set(IndexOf(id), AnimatorParameterKind.Trigger, true, null, id);

    public void ResetTrigger(string name) => Set(IndexOf(name), AnimatorParameterKind.Trigger, false, name);

    public void ResetTrigger(int id) => Set(IndexOf(id), AnimatorParameterKind.Trigger, false, null, id);

    public void SetBool(string name, bool value) => Set(IndexOf(name), AnimatorParameterKind.Bool, value, name);

    public void SetBool(int id, bool value) => Set(IndexOf(id), AnimatorParameterKind.Bool, value, null, id);

    /// <summary>True when the trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Get(IndexOf(name), AnimatorParameterKind.Trigger);

    public bool GetBool(string name) => Get(IndexOf(name), AnimatorParameterKind.Bool);

    public bool GetBool(int id) => Get(IndexOf(id), AnimatorParameterKind.Bool);

    /// <summary>The first behaviour of class <typeparamref name="T"/>, over the states in their order.</summary>
    public T? GetBehaviour<T>() where T : class
    {
        Bind();
        foreach (var ofState in behaviours)
        {
            foreach (var behaviour in ofState)
            {
                if (behaviour is T match)
                    return match;
            }
        }
        return null;
    }

    /// <summary>Every behaviour of class <typeparamref name="T"/>, over the states in their order.</summary>
    public List<T> GetBehaviours<T>() where T : class
    {
        Bind();
        var list = new List<T>();
        foreach (var ofState in behaviours)
        {
            foreach (var behaviour in ofState)
            {
                if (behaviour is T match)
                    list.Add(match);
            }
        }
        return list;
    }

    /// <summary>
    /// Goes to the state of that name at once, at <paramref name="normalizedTime"/> of its clip, leaving the current
    /// one. On an inactive animator it happens when the animator next runs. An unknown name is a warning.
    /// </summary>
    public void Play(string state, float normalizedTime = 0)
    {
        Bind();
        if (controller?.FindState(state) is not { } target)
        {
            Log.Warning($"Animator on '{Owner?.Name}' has no state '{state}'.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            pendingPlay = (target, normalizedTime);
            return;
        }
        SwitchTo(target, normalizedTime);
    }

    /// <summary>
    /// Advances by <paramref name="seconds"/> at once and takes the transitions due, applying the pose; zero
    /// applies a trigger just set and the first frame of the state it leads to within this call. An animator that
    /// is not running does nothing, and its triggers wait.
    /// </summary>
    public void Evaluate(float seconds)
    {
        if (!IsActiveAndEnabled)
            return;
        Step(seconds);
    }

    protected internal override void OnEnabled()
    {
        if (!hasRun || !KeepStateOnDisable)
            Restart();
        if (pendingPlay is { } play)
        {
            pendingPlay = null;
            SwitchTo(play.State, play.NormalizedTime);
        }
    }

    protected internal override void OnFrame() => Step(Time.Delta);

    private ClipBindings Bindings => bindings ??= new ClipBindings(Owner);

    private void Restart()
    {
        Bind();
        hasRun = true;
        current = null;
        switches++;
        if (controller?.Entry is { } entry)
            Enter(entry, 0, switches);
    }

    private void Step(float seconds)
    {
        Bind();
        if (current == null)
        {
            if (controller?.Entry is not { } entry)
                return;
            hasRun = true;
            Enter(entry, 0, ++switches);
            if (current == null)
                return;
        }
        var started = switches;
        playhead.Advance(seconds * Speed * current.Speed, Bindings);
        if (switches != started)
            return;
        for (var i = 0; i < MaximumTransitionsPerStep && current != null; i++)
        {
            if (FindTransition(current) is not { } transition)
                return;
            foreach (var (parameter, _) in transition.Conditions)
            {
                if (bound!.Parameters[parameter].Kind == AnimatorParameterKind.Trigger)
                    values[parameter] = false;
            }
            SwitchTo(transition.To, 0);
        }
    }

    private AnimatorTransition? FindTransition(AnimatorState state)
    {
        var any = bound!.AnyStateTransitionList;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].To != state && Allows(any[i]))
                return any[i];
        }
        foreach (var transition in state.Transitions)
        {
            if (Allows(transition))
                return transition;
        }
        return null;
    }

    private bool Allows(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && playhead.NormalizedTime < exit)
            return false;
        foreach (var (parameter, value) in transition.Conditions)
        {
            if (values[parameter] != value)
                return false;
        }
        return true;
    }

    private void SwitchTo(AnimatorState target, float normalizedTime)
    {
        var turn = ++switches;
        if (current is { } leaving)
        {
            // Cleared first, so that a behaviour that plays another state from its exit is not told twice.
            current = null;
            foreach (var behaviour in behaviours[leaving.Index])
            {
                Guard(behaviour, static (b, a, s) => b.OnStateExit(a, s), leaving);
                if (switches != turn)
                    return;
            }
        }
        Enter(target, normalizedTime, turn);
    }

    private void Enter(AnimatorState state, float normalizedTime, int turn)
    {
        current = state;
        var length = state.Clip?.Length ?? 0;
        playhead.Reset(state.Clip, state.Loop, normalizedTime * length);
        playhead.Advance(0, Bindings);
        if (switches != turn)
            return;
        foreach (var behaviour in behaviours[state.Index])
        {
            Guard(behaviour, static (b, a, s) => b.OnStateEnter(a, s), state);
            if (switches != turn)
                return;
        }
    }

    private void Guard(StateBehaviour behaviour, Action<StateBehaviour, Animator, AnimatorState> hook, AnimatorState state)
    {
        try
        {
            hook(behaviour, this, state);
        }
        catch (Exception e)
        {
            Log.Exception($"{behaviour.GetType().Name} of state '{state.Name}' on '{Owner?.Name}'", e);
        }
    }

    /// <summary>
    /// Makes this animator's parameter values and behaviour instances for its controller. States and parameters
    /// added to the controller later join when next used; behaviours are made when their state first joins.
    /// </summary>
    private void Bind()
    {
        if (controller == null)
        {
            bound = null;
            values = [];
            behaviours = [];
            triggerNames = null;
            return;
        }
        if (bound != controller)
        {
            bound = controller;
            values = [];
            behaviours = [];
            triggerNames = null;
        }
        if (values.Length < controller.Parameters.Count)
            GrowParameters();
        if (behaviours.Length < controller.States.Count)
            GrowStates();
    }

    private void GrowStates()
    {
        var states = bound!.States;
        var grown = new StateBehaviour[states.Count][];
        behaviours.CopyTo(grown, 0);
        for (var i = behaviours.Length; i < states.Count; i++)
        {
            var types = states[i].Behaviours;
            var made = new StateBehaviour[types.Count];
            for (var j = 0; j < types.Count; j++)
            {
                var behaviour = (StateBehaviour)Activator.CreateInstance(types[j])!;
                behaviour.Animator = this;
                behaviour.State = states[i];
                made[j] = behaviour;
            }
            grown[i] = made;
        }
        behaviours = grown;
    }

    private void GrowParameters()
    {
        var parameters = bound!.Parameters;
        var grown = new bool[parameters.Count];
        values.CopyTo(grown, 0);
        for (var i = values.Length; i < parameters.Count; i++)
            grown[i] = parameters[i].Initial;
        values = grown;
        triggerNames = [.. parameters.Where(p => p.Kind == AnimatorParameterKind.Trigger).Select(p => p.Name)];
    }

    private int IndexOf(string name)
    {
        Bind();
        return bound?.IndexOf(name) ?? -1;
    }

    private int IndexOf(int id)
    {
        Bind();
        return bound?.IndexOf(id) ?? -1;
    }

    // A parameter set by id names itself by its id only when it is unknown, so that setting one allocates nothing.
    private void Set(int index, AnimatorParameterKind kind, bool value, string? name, int id = 0)
    {
        if (index < 0 || bound!.Parameters[index].Kind != kind)
        {
            ReportUnknown(name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture), kind);
            return;
        }
        values[index] = value;
    }

    private bool Get(int index, AnimatorParameterKind kind) =>
        index >= 0 && bound!.Parameters[index].Kind == kind && values[index];

    private void ReportUnknown(string name, AnimatorParameterKind kind)
    {
        var text = $"{kind} '{name}'";
        if (!(reportedUnknown ??= []).Add(text))
            return;
        Log.Info($"Animator on '{Owner?.Name}' has no {text}.");
    }
}
