namespace BrindleHollow.Engine.Runtime;

/// <summary>
/// A loop's frame timing as it last advanced it. Scaled time follows <see cref="Scale"/>; unscaled time follows
/// the real clock, and its delta is never 0, so real-time animations go on while the game is paused.
/// </summary>
public sealed class FrameTime
{
    private float scale = 1f;

    /// <summary>Scaled seconds since the previous frame (0 while <see cref="Scale"/> is 0).</summary>
    public float Delta { get; internal set; }

    /// <summary>Real seconds since the previous frame; never 0.</summary>
    public float UnscaledDelta { get; internal set; } = 1f / 60f;

    /// <summary>Scaled seconds since the loop started.</summary>
    public double SinceStart { get; internal set; }

    /// <summary>Real seconds since the loop started.</summary>
    public double RealSinceStart { get; internal set; }

    /// <summary>The number of frames begun so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Seconds of scaled time in one physics step.</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>The longest scaled step a single frame may take, so that a stall does not leap the game ahead.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    /// <summary>The frame rate the host aims for; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>How fast scaled time runs: 1 is normal, 0 stops it. Frame hooks still run at 0.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    /// <summary>True while the loop is running a physics step.</summary>
    public bool InPhysicsStep { get; internal set; }
}
