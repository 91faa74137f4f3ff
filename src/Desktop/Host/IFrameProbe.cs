using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Watches the window's frames from outside the game, for measuring it. The host calls it on the main thread: once
/// when the window is open, then after every frame, shown or skipped while minimized.
/// </summary>
public interface IFrameProbe
{
    void Opened(GameLoop loop, WindowRenderer renderer);

    /// <summary>Called after each frame; false closes the window as the player would.</summary>
    bool Frame(in FrameTimes times);
}

/// <summary>The <see cref="System.Diagnostics.Stopwatch"/> stamps of one frame: its start, the end of its update, of its drawing, and of its showing.</summary>
public readonly record struct FrameTimes(long Start, long Updated, long Drawn, long Shown, bool Minimized);
