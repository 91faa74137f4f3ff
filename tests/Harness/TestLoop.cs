using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace BrindleHollow.Tests.Harness;

/// <summary>A game loop with a fake wall clock and a seeded generator, stepped by hand at 60 frames a second.</summary>
public sealed class TestLoop : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;
    private readonly LogRecorder log;

    public TestLoop(int seed = 1234, DateTimeOffset? start = null)
    {
        Clock = new FakeTimeProvider(start ?? new DateTimeOffset(2026, 1, 5, 10, 0, 0, TimeSpan.Zero));
        Loop = new GameLoop(new LoopOptions { Clock = Clock, Seed = seed });
        log = new LogRecorder(Loop);
        Log.AddSink(log);
    }

    public GameLoop Loop { get; }

    public FakeTimeProvider Clock { get; }

    public Scene Scene => Loop.Scenes.Active;

    /// <summary>
    /// Every entry that came from this loop's work, on its thread or on pool threads it started, and those that came
    /// from no loop's (the native plugin's thread): another loop's entries are left out.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Logged => log.Entries;

    public IEnumerable<string> Exceptions => log.Entries.Where(e => e.Level == LogLevel.Exception).Select(e => e.Message);

    /// <summary>Runs frames, moving the fake clock along with them.</summary>
    public void Frames(int count = 1, double seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Loop.Step(seconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds);
        Frames(frames);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Frames();
        }
        if (!condition())
            throw new TimeoutException($"The condition did not hold within {maxSeconds} s.");
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds while pool threads do real work (decoding, rasterizing):
    /// before each frame it waits a little real time for the condition or for work posted to the main thread.
    /// </summary>
    public void RunUntilPoolWork(Func<bool> condition, double maxSeconds = 20)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > maxSeconds)
                throw new TimeoutException($"The condition did not hold within {maxSeconds} s of real time.");
            SpinWait.SpinUntil(() => condition() || Loop.Context.Pending > 0, 50);
            Frames();
        }
    }

    public void Dispose() => Log.RemoveSink(log);

    private sealed class LogRecorder(GameLoop own) : ILogSink
    {
        private readonly Lock gate = new();
        private readonly List<(LogLevel, string)> entries = [];

        public IReadOnlyList<(LogLevel Level, string Message)> Entries
        {
            get
            {
                lock (gate)
                    return [.. entries];
            }
        }

        public void Write(DateTime time, LogLevel level, string message, GameLoop? loop)
        {
            if (loop != null && loop != own)
                return;
            lock (gate)
                entries.Add((level, message));
        }
    }
}
