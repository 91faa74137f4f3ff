using System.Collections;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Scenes;

/// <summary>
/// A resumable routine hosted on a component. It steps its enumerator; each yielded value says what to wait for:
/// nothing (the next frame), a <see cref="Wait"/> instruction, an <see cref="Operation"/>, a <see cref="Task"/>,
/// another routine, an <see cref="IKeepWaiting"/>, or a nested enumerator, which runs at once as part of this one.
/// Used for work spread over frames or waiting on loads; it ends with its component.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    private readonly FrameTime time;

    internal Routine(Component host, IEnumerator steps, FrameTime time)
    {
        Host = host;
        this.time = time;
        stack.Push(steps);
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    internal object? Waiting { get; set; }

    internal double WakeTime { get; set; }

    internal bool AtEndOfFrame { get; set; }

    internal long ArmedFrame { get; set; }

    /// <summary>Stops the routine before its next step; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        stack.Clear();
        Waiting = null;
        Host.routines?.Remove(this);
    }

    /// <summary>Runs steps until one says to wait. Returns false when the routine has ended.</summary>
    internal bool Step()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception($"Routine on '{Host.Owner?.Name}'", e);
                Stop();
                return false;
            }
            if (!IsRunning)
                return false;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Arm(yielded);
            return true;
        }
        Stop();
        return false;
    }

    private void Arm(object? yielded)
    {
        Waiting = yielded;
        AtEndOfFrame = false;
        ArmedFrame = time.FrameCount;
        switch (yielded)
        {
            case WaitSeconds seconds:
                WakeTime = (seconds.Real ? time.RealSinceStart : time.SinceStart) + seconds.Seconds;
                break;
            case WaitEndOfFrame:
                AtEndOfFrame = true;
                break;
        }
    }

    /// <summary>True when what the routine waits for has come.</summary>
    internal bool IsReady(long frame) => Waiting switch
    {
        null => frame > ArmedFrame,
        WaitSeconds s => (s.Real ? time.RealSinceStart : time.SinceStart) >= WakeTime,
        WaitUntil until => until.Check(),
        Operation operation => operation.IsDone,
        Task task => task.IsCompleted,
        Routine other => !other.IsRunning,
        IKeepWaiting keep => !keep.KeepWaiting,
        WaitEndOfFrame => true,
        _ => true,
    };
}

/// <summary>Instructions a routine can yield.</summary>
public static class Wait
{
    /// <summary>Waits until the end of the frame, after drawing.</summary>
    public static readonly object EndOfFrame = new WaitEndOfFrame();

    /// <summary>Waits for <paramref name="seconds"/> of scaled time.</summary>
    public static object Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Waits for <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new WaitSeconds(seconds, true);

    /// <summary>Waits until <paramref name="condition"/> holds; it is checked once per frame.</summary>
    public static object Until(Func<bool> condition) => new WaitUntil(condition, false);

    /// <summary>Waits while <paramref name="condition"/> holds; it is checked once per frame.</summary>
    public static object While(Func<bool> condition) => new WaitUntil(condition, true);
}

internal sealed class WaitEndOfFrame;

internal sealed record WaitSeconds(float Seconds, bool Real);

internal sealed class WaitUntil(Func<bool> condition, bool negate)
{
    public bool Check()
    {
        try
        {
            return condition() != negate;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return true;
        }
    }
}
