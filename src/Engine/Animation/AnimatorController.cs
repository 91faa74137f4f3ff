namespace BrindleHollow.Engine.Animation;

/// <summary>
/// The states, transitions and parameters that animators run; one controller serves many animators, each with
/// its own place and parameter values. The first state added is where an animator starts unless
/// <see cref="DefaultState"/> names another. States named by a transition are added when missing.
/// <code>
/// var c = new AnimatorController();
/// c.State("hidden");
/// c.State("show", showClip).Behaviour&lt;ShowBehaviour&gt;();
/// c.From("hidden").To("show").OnTrigger("show");
/// c.From("show").To("shown").AfterExit();
/// c.FromAny().To("hide", hideClip).OnTrigger("hide");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, AnimatorState> statesByName = [];
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<string, int> parametersByName = [];
    private readonly Dictionary<int, int> parametersById = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The parameters in the order they were declared or first used.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>The transitions from any state, checked before those of the current state.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    internal List<AnimatorTransition> AnyStateTransitionList => anyStateTransitions;

    /// <summary>The state animators start in; none means the first state added.</summary>
    public string? DefaultState { get; set; }

    internal AnimatorState? Entry =>
        DefaultState != null && statesByName.TryGetValue(DefaultState, out var named) ? named : states.Count > 0 ? states[0] : null;

    /// <summary>The state of that name, added when missing; what is given replaces the state's clip, speed or looping.</summary>
    public AnimatorState State(string name, Clip? clip = null, float? speed = null, bool? loop = null)
    {
        if (!statesByName.TryGetValue(name, out var state))
        {
            state = new AnimatorState(name, states.Count);
            states.Add(state);
            statesByName[name] = state;
        }
        if (clip != null)
            state.Clip = clip;
        if (speed is { } pace)
            state.Speed = pace;
        if (loop is { } repeats)
            state.Loop = repeats;
        return state;
    }

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    /// <summary>Starts a transition from the state of that name.</summary>
    public TransitionStart From(string state) => new(this, StateOrAdd(state));

    /// <summary>Starts a transition that may leave whatever state an animator is in, except its own target.</summary>
    public TransitionStart FromAny() => new(this, null);

    /// <summary>Declares a trigger, so that it is listed even before a transition uses it.</summary>
    public AnimatorController Trigger(string name)
    {
        Declare(name, AnimatorParameterKind.Trigger);
        return this;
    }

    /// <summary>Declares a bool with its value at the start.</summary>
    public AnimatorController Bool(string name, bool initial = false)
    {
        var index = Declare(name, AnimatorParameterKind.Bool);
        parameters[index] = parameters[index] with { Initial = initial };
        return this;
    }

    internal int IndexOf(string name) => parametersByName.GetValueOrDefault(name, -1);

    internal int IndexOf(int id) => parametersById.GetValueOrDefault(id, -1);

    internal int Declare(string name, AnimatorParameterKind kind)
    {
        if (parametersByName.TryGetValue(name, out var index))
        {
            if (parameters[index].Kind != kind)
                throw new InvalidOperationException($"Animator parameter '{name}' is a {parameters[index].Kind}, not a {kind}.");
            return index;
        }
        var parameter = new AnimatorParameter(name, kind, false);
        if (parametersById.ContainsKey(parameter.Id))
            throw new InvalidOperationException($"Animator parameter '{name}' has the same id as another parameter.");
        index = parameters.Count;
        parameters.Add(parameter);
        parametersByName[name] = index;
        parametersById[parameter.Id] = index;
        return index;
    }

    internal AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to)
    {
        var transition = new AnimatorTransition(this, from, to);
        (from?.Transitions ?? anyStateTransitions).Add(transition);
        return transition;
    }

    internal AnimatorState StateOrAdd(string name) => statesByName.TryGetValue(name, out var state) ? state : State(name);

    /// <summary>The start of a transition, waiting for its target.</summary>
    public readonly struct TransitionStart
    {
        private readonly AnimatorController controller;
        private readonly AnimatorState? from;

        internal TransitionStart(AnimatorController controller, AnimatorState? from)
        {
            this.controller = controller;
            this.from = from;
        }

        /// <summary>The transition to the state of that name, which is added when missing (with the clip given).</summary>
        public AnimatorTransition To(string state, Clip? clip = null)
        {
            var target = controller.StateOrAdd(state);
            if (clip != null)
                target.Clip = clip;
            return controller.AddTransition(from, target);
        }
    }
}
