namespace BrindleHollow.Benchmark;

/// <summary>The scenes the benchmark measures the game in.</summary>
public enum Scene
{
    /// <summary>The main menu over the blurred next level.</summary>
    Menu,

    /// <summary>A level being played.</summary>
    Level,

    /// <summary>The town with every building bought and every trophy placed.</summary>
    Town,

    /// <summary>Level after level won in one process, from the measured level to the late one.</summary>
    Climb,
}
