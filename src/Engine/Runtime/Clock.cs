using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Runtime;

/// <summary>The wall clock of the loop current on this thread.</summary>
public static class Clock
{
    private static readonly WallClock System = new(TimeProvider.System);

    private static WallClock Of => GameLoop.Current?.Clock ?? System;

    public static TimeProvider Provider => Of.Provider;

    public static DateTime Now => Of.Now;

    public static DateTime UtcNow => Of.UtcNow;
}
