namespace BrindleHollow.Game.Services.Timers;

/// <summary>A timer used without its record.</summary>
public sealed class TimerException(string message) : Exception(message);
