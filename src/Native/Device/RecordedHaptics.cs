using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Native.Device;

/// <summary>One haptic asked for: when, which preset, and whether a plain vibration was allowed instead.</summary>
public readonly record struct HapticCall(DateTime Time, HapticPreset Preset, bool FallBackToVibration);

/// <summary>
/// The haptics of a machine that cannot vibrate: every call is kept, newest last and at most
/// <see cref="Capacity"/>, so that the game's haptic moments can be checked.
/// </summary>
public sealed class RecordedHaptics : IHaptics
{
    public const int Capacity = 256;

    private readonly Lock gate = new();
    // Taken when made, on the loop's thread: calls also arrive on the plugin thread and timers, where no loop is current.
    private readonly WallClock clock = GameLoop.Current?.Clock ?? WallClock.System;
    private readonly Queue<HapticCall> calls = new();

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<HapticCall> Calls
    {
        get
        {
            lock (gate)
                return [.. calls];
        }
    }

    public void Initialize() => IsInitialized = true;

    public void Play(HapticPreset preset, bool fallBackToVibration)
    {
        lock (gate)
        {
            if (calls.Count == Capacity)
                calls.Dequeue();
            calls.Enqueue(new HapticCall(clock.Now, preset, fallBackToVibration));
        }
    }
}
