/*
 * Forwards each read and write to the frame time of the current loop, looked up afresh on every
 * access, so values follow whichever loop is current.
 */
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Runtime;

/// <summary>The frame time of the loop current on this thread.</summary>
public static class Time
{
    /// <summary>
    /// Stands in where no loop is current; nothing advances it, so Delta stays 0 and UnscaledDelta
    /// 1/60, while settings written here reach no loop.
    /// </summary>
    private static readonly FrameTime Detached = new();

    private static FrameTime Of => GameLoop.Current?.Time ?? Detached;

    public static float Delta => Of.Delta;

    public static float UnscaledDelta => Of.UnscaledDelta;

    public static double SinceStart => Of.SinceStart;

    public static double RealSinceStart => Of.RealSinceStart;

    public static long FrameCount => Of.FrameCount;

    public static float FixedDelta { get => Of.FixedDelta; set => Of.FixedDelta = value; }

    public static float MaximumDelta { get => Of.MaximumDelta; set => Of.MaximumDelta = value; }

    public static int TargetFrameRate { get => Of.TargetFrameRate; set => Of.TargetFrameRate = value; }

    /// <summary>
    /// A negative value is stored as 0, so setting -1 reads back 0.
    /// </summary>
    public static float Scale { get => Of.Scale; set => Of.Scale = value; }

    public static bool InPhysicsStep => Of.InPhysicsStep;
}
