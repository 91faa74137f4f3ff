namespace BrindleHollow.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken at once when all its conditions hold: its
/// triggers are set, its bools have their values and, with an exit time, the state has played that far.
/// Taking it uses up its triggers.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state left; none for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    /// <summary>The normalized time of the state from which the transition may be taken; none for no wait.</summary>
    public float? ExitTime { get; private set; }

    internal List<(int Parameter, bool Value)> Conditions { get; } = [];

    /// <summary>Taken when the trigger <paramref name="trigger"/> is set.</summary>
    public AnimatorTransition OnTrigger(string trigger)
    {
        Conditions.Add((controller.Declare(trigger, AnimatorParameterKind.Trigger), true));
        return this;
    }

    /// <summary>Taken while the bool <paramref name="name"/> equals <paramref name="value"/>.</summary>
    public AnimatorTransition When(string name, bool value = true)
    {
        Conditions.Add((controller.Declare(name, AnimatorParameterKind.Bool), value));
        return this;
    }

    /// <summary>Taken once the state has played <paramref name="normalizedTime"/> of its clip: by default, all of it.</summary>
    public AnimatorTransition AfterExit(float normalizedTime = 1)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
