namespace BrindleHollow.Engine.Animation;

/// <summary>A state of an animator controller: the clip it plays, how fast, whether it loops, and its behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<Type> behaviours = [];
    private bool? loop;

    internal AnimatorState(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }

    /// <summary>The clip played while in the state; none is a state of no length.</summary>
    public Clip? Clip { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether the clip repeats; by default as the clip says.</summary>
    public bool Loop
    {
        get => loop ?? Clip?.Loop ?? false;
        set => loop = value;
    }

    /// <summary>The classes of state behaviour attached, in the order they were added.</summary>
    public IReadOnlyList<Type> Behaviours => behaviours;

    internal int Index { get; }

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Attaches a state behaviour of class <typeparamref name="T"/>.</summary>
    public AnimatorState Behaviour<T>() where T : StateBehaviour, new()
    {
        behaviours.Add(typeof(T));
        return this;
    }

    public override string ToString() => Name;
}
