using System.Diagnostics;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using Raylib_cs;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Runs the loop in the game's window until the player closes it, a quit is asked for, or SIGTERM or SIGINT
/// arrives; then the loop's quit runs and the window closes. Minimized, the game is paused and draws nothing.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "Brindle Hollow";
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 960;

    // The share of the screen's height the window may take when it opens.
    private const float ScreenShare = 0.9f;

    private readonly GameLoop loop;
    private readonly QuitSignals signals;
    private readonly FrameRunner frames;
    private readonly Lifecycle lifecycle;
    private readonly WindowInput input;
    private readonly Stopwatch clock = new();
    private readonly IFrameProbe? probe;
    private readonly Action draw;
    private WindowRenderer? renderer;
    private long updated;
    private long drawn;

    public WindowHost(GameLoop loop, QuitSignals signals, IFrameProbe? probe = null)
    {
        this.loop = loop;
        this.signals = signals;
        this.probe = probe;
        input = new WindowInput(loop.Input);
        frames = new FrameRunner(loop);
        lifecycle = new Lifecycle(loop);
        draw = Draw;
    }

    /// <summary>The game's area in the window as it stands this frame.</summary>
    public GameViewport Viewport => renderer?.Viewport ?? default;

    /// <summary>
    /// Opens the window and its renderer, unless it is open already; false when the display gives no OpenGL
    /// context. The loop does not run until <see cref="Run"/>.
    /// </summary>
    public bool Open()
    {
        if (renderer != null)
            return true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always running: else the window library stops the loop inside its event wait while minimized, and the
        // game would neither pause nor hear a quit until the window came back.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(PreferredWidth, PreferredHeight, Title);
        if (!Raylib.IsWindowReady())
            return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(PreferredWidth / 3, PreferredHeight / 3);
        FitToScreen();
        renderer = new WindowRenderer(loop.Screen);
        Application.HasWindow = true;
        Log.Info($"Window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, density {Raylib.GetWindowScaleDPI().X:0.##}.");
        if (GraphicsDriver.Describe() is { } driver)
            Log.Info($"Graphics: {driver}.");
        return true;
    }

    /// <summary>Runs the game in its window, opening it first if need be; false when the window could not be opened.</summary>
    public bool Run()
    {
        if (!Open())
            return false;
        var targetRate = -1;
        probe?.Opened(loop, renderer!);
        clock.Start();
        try
        {
            while (!signals.Requested && !loop.QuitRequested && !Raylib.WindowShouldClose())
            {
                if (targetRate != loop.Time.TargetFrameRate)
                {
                    targetRate = loop.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, targetRate));
                }
                var minimized = Raylib.IsWindowMinimized();
                var focused = Raylib.IsWindowFocused() && !minimized;
                if (loop.HasFocus && !focused)
                    input.CancelFingers();
                lifecycle.Observe(focused, minimized);
                var start = Stopwatch.GetTimestamp();
                if (minimized)
                {
                    input.SkipButtons();
                    Raylib.PollInputEvents();
                    Thread.Sleep(50);
                    // Coming back, the first frame is one frame long, not the whole time away.
                    clock.Restart();
                    if (probe != null && !probe.Frame(new FrameTimes(start, start, start, Stopwatch.GetTimestamp(), true)))
                        break;
                    continue;
                }
                Frame();
                if (probe != null && !probe.Frame(new FrameTimes(start, updated, drawn, Stopwatch.GetTimestamp(), false)))
                    break;
            }
            Log.Info("Quitting.");
            loop.NotifyQuit();
            return true;
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>Closes the window if it is open; the loop's quit is not run.</summary>
    public void Dispose()
    {
        if (renderer == null)
            return;
        Application.HasWindow = false;
        renderer.Dispose();
        renderer = null;
        input.Dispose();
        Raylib.CloseWindow();
    }

    private void Frame()
    {
        var window = renderer!;
        input.Feed(window.UpdateViewport());
        var seconds = clock.Elapsed.TotalSeconds;
        clock.Restart();
        Raylib.BeginDrawing();
        frames.Run(seconds, draw);
        drawn = Stopwatch.GetTimestamp();
        // The window takes in its events at the end of drawing, where the pointer catches up with every click read before.
        input.CatchButtons();
        Raylib.EndDrawing();
    }

    private void Draw()
    {
        updated = Stopwatch.GetTimestamp();
        renderer!.Draw();
    }

    // 540 by 960, or the largest window of that shape that fits the screen.
    private static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screenWidth = Raylib.GetMonitorWidth(monitor);
        var screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenHeight <= 0 || screenWidth <= 0)
            return;
        var height = Math.Min(PreferredHeight, (int)(screenHeight * ScreenShare));
        var width = height * PreferredWidth / PreferredHeight;
        if (width > screenWidth)
        {
            width = (int)(screenWidth * ScreenShare);
            height = width * PreferredHeight / PreferredWidth;
        }
        if (width != PreferredWidth || height != PreferredHeight)
            Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }
}
