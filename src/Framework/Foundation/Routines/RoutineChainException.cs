namespace BrindleHollow.Framework.Foundation.Routines;

/// <summary>Raised when a chain meets a step it cannot play.</summary>
public sealed class RoutineChainException(string message) : Exception(message);
