namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>How an entry takes its place in its element's sequence: together with the previous one, or after it.</summary>
public enum JoinType
{
    Join = 0,
    Append = 1,
}
