using System.Collections.Concurrent;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Native.Overlay;

/// <summary>
/// The one hook on the loop of an overlay drawn above the game: requests queued from any thread run at the start
/// of the next frame, then the overlay's own frame work with the frame's unscaled time, capped so that a long
/// frame (a load at start-up) does not use up what is on screen before anyone saw it. The overlay is registered
/// for drawing from construction to <see cref="Dispose"/>.
/// </summary>
internal sealed class OverlayQueue : IDisposable
{
    private const float MaxStep = 0.1f;

    private readonly GameLoop loop;
    private readonly IDrawable overlay;
    private readonly Action<float> frame;
    private readonly ConcurrentQueue<Action> requests = new();

    public OverlayQueue(GameLoop loop, IDrawable overlay, Action<float> frame)
    {
        this.loop = loop;
        this.overlay = overlay;
        this.frame = frame;
        loop.FrameStarting += OnFrame;
        loop.Drawables.Add(overlay);
    }

    /// <summary>The loop the overlay is drawn in.</summary>
    public GameLoop Loop => loop;

    /// <summary>Runs <paramref name="request"/> on the main thread at the start of the next frame; callable from any thread.</summary>
    public void Enqueue(Action request) => requests.Enqueue(request);

    private void OnFrame()
    {
        while (requests.TryDequeue(out var request))
            request();
        frame(MathF.Min(loop.Time.UnscaledDelta, MaxStep));
    }

    public void Dispose()
    {
        loop.FrameStarting -= OnFrame;
        loop.Drawables.Remove(overlay);
    }
}
