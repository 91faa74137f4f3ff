using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// The game's loop without a window: a test feeds input through the input state, steps frames and plays the
/// window's part in the lifecycle (focus, minimize, quit). Frames run exactly as in the window, minus drawing.
/// </summary>
public sealed class HeadlessHost
{
    private readonly FrameRunner frames;
    private readonly Lifecycle lifecycle;

    public HeadlessHost(LoopOptions? options = null)
    {
        Application.HasWindow = false;
        Loop = new GameLoop(options);
        StartupHooks.RunOnce();
        frames = new FrameRunner(Loop);
        lifecycle = new Lifecycle(Loop);
    }

    public GameLoop Loop { get; }

    public void Step(double seconds = 1.0 / 60.0) => frames.Run(seconds, null);

    /// <summary>Reports the window as the desktop would: whether it has focus and whether it is minimized.</summary>
    public void SetWindow(bool focused, bool minimized) => lifecycle.Observe(focused, minimized);

    public void Quit() => Loop.NotifyQuit();
}
