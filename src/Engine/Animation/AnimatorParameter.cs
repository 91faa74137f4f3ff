namespace BrindleHollow.Engine.Animation;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimatorParameterKind
{
    /// <summary>Set once and kept until a transition uses it or it is reset.</summary>
    Trigger,
    Bool,
}

/// <summary>A named parameter of an animator controller, with its id and its value at the start.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, bool Initial)
{
    public int Id { get; } = Animator.Id(Name);
}
