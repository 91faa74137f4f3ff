using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// One animation playing on a numbered track of a <see cref="SkeletonPlayer"/>. It reports the events it passes
/// and each completion (every loop of a looping entry, once for one that does not loop, which then holds its last
/// frame). Its time may be set, which moves it without reporting what lies between.
/// </summary>
public sealed class TrackEntry
{
    // Bounds the loops walked for events in one advance after a long stall.
    private const int MaximumLoopsPerAdvance = 16;
    private float reported = float.NegativeInfinity;

    internal TrackEntry(int track, SkeletonAnimation animation, bool loop)
    {
        Track = track;
        Animation = animation;
        Loop = loop;
    }

    public int Track { get; }

    public SkeletonAnimation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>How fast this entry plays, on top of the player's time scale; 0 holds it where it is.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds since the entry started, counted on across loops.</summary>
    public float TrackTime
    {
        get;
        set
        {
            field = MathF.Max(0, value);
            reported = field;
        }
    }

    /// <summary>The time within the animation that is applied.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0)
                return 0;
            if (!Loop)
                return MathF.Min(TrackTime, duration);
            var local = TrackTime % duration;
            return local == 0 && TrackTime > 0 ? duration : local;
        }
    }

    /// <summary>True once an entry that does not loop has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>False once the entry has been replaced or its track cleared.</summary>
    public bool IsCurrent { get; internal set; } = true;

    /// <summary>Raised for each event the entry passes.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Raised each time the entry reaches the end of its animation.</summary>
    public event Action<TrackEntry>? Complete;

    internal void Advance(float seconds)
    {
        var duration = Animation.Duration;
        var from = reported;
        var to = TrackTime + MathF.Max(0, seconds);
        TrackTime = to;
        if (!Loop || duration <= 0)
        {
            var end = MathF.Min(to, duration);
            ReportEvents(0, from, end);
            if (IsCurrent && from < duration && to >= duration)
                Raise(Complete);
            return;
        }
        // Loop by loop: a loop's events, then its completion, then the next loop's events.
        var first = from < 0 ? 0 : (int)MathF.Floor(from / duration);
        var last = (int)MathF.Floor(to / duration);
        for (var cycle = Math.Max(first, last - MaximumLoopsPerAdvance); cycle <= last && IsCurrent; cycle++)
        {
            var start = cycle * duration;
            ReportEvents(start, from, to);
            var end = start + duration;
            if (IsCurrent && end > from && end <= to)
                Raise(Complete);
        }
    }

    /// <summary>Reports the events of the loop beginning at <paramref name="start"/> that lie after <paramref name="from"/> and up to <paramref name="to"/>.</summary>
    private void ReportEvents(float start, float from, float to)
    {
        var events = Animation.Events;
        for (var i = 0; i < events.Count && IsCurrent; i++)
        {
            var t = start + MathF.Min(events[i].Time, Animation.Duration);
            if (t > from && t <= to)
                Raise(events[i]);
        }
    }

    private void Raise(SkeletonEvent e)
    {
        try
        {
            Event?.Invoke(this, e);
        }
        catch (Exception error)
        {
            Log.Exception($"Event '{e.Name}' of animation '{Animation.Name}'", error);
        }
    }

    private void Raise(Action<TrackEntry>? handlers)
    {
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception error)
        {
            Log.Exception($"Completion of animation '{Animation.Name}'", error);
        }
    }

    public override string ToString() => $"{Animation.Name} on track {Track}";
}
