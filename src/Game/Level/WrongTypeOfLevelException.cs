namespace BrindleHollow.Game.Level;

/// <summary>A level type that the code at hand has no rule for.</summary>
public sealed class WrongTypeOfLevelException() : Exception("Wrong type of Level for this script.");
