namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>A special-event rule was broken, or the event rules are missing.</summary>
public sealed class SpecialEventException(string message) : Exception(message);
