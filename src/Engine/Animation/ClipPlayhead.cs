using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// The place in one clip of a player: advances time, fires the events passed on the way and applies the pose.
/// Events at the start fire on the first advance, an advance of zero included.
/// </summary>
internal sealed class ClipPlayhead
{
    // No clip cycle count ever reaches this within one advance; it bounds the event walk of a long stall.
    private const int MaximumCyclesPerAdvance = 16;
    private float lastFired = float.NegativeInfinity;
    private int generation;

    public Clip? Clip { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>Seconds since the start, counted on across loops.</summary>
    public float Time { get; private set; }

    public float Length => Clip?.Length ?? 0;

    /// <summary>Time over length, counted on across loops; 1 at once for a clip of no length.</summary>
    public float NormalizedTime => Length > 0 ? Time / Length : 1;

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool IsAtEnd => !Loop && Time >= Length;

    public void Reset(Clip? clip, bool loop, float time)
    {
        generation++;
        Clip = clip;
        Loop = loop;
        Time = MathF.Max(0, time);
        lastFired = time > 0 ? Time : float.NegativeInfinity;
    }

    /// <summary>Moves to <paramref name="time"/> without firing the events in between.</summary>
    public void Seek(float time)
    {
        Time = MathF.Max(0, time);
        lastFired = Time;
    }

    public void Advance(float seconds, ClipBindings bindings)
    {
        var clip = Clip;
        if (clip == null)
        {
            Time += seconds;
            return;
        }
        var from = lastFired;
        var to = Time + MathF.Max(0, seconds);
        var length = clip.Length;
        if (!Loop && to > length)
            to = length;
        Time = to;
        lastFired = to;
        var started = generation;
        Fire(clip, from, to, length, bindings.Root, started);
        if (generation != started)
            return;
        Sample(bindings);
    }

    public void Sample(ClipBindings bindings) => Clip?.Sample(bindings, LocalTime);

    /// <summary>Time within the current cycle.</summary>
    private float LocalTime
    {
        get
        {
            var length = Length;
            if (!Loop || length <= 0)
                return MathF.Min(Time, length);
            var local = Time % length;
            // The end of the last key is shown at the end of a loop, not the start of the next one.
            return local == 0 && Time > 0 ? length : local;
        }
    }

    private void Fire(Clip clip, float from, float to, float length, SceneObject animated, int started)
    {
        var events = clip.Events;
        if (events.Count == 0)
            return;
        if (!Loop || length <= 0)
        {
            for (var i = 0; i < events.Count && generation == started; i++)
            {
                var t = events[i].Time;
                if (t > from && t <= to)
                    events[i].Send(animated);
            }
            return;
        }
        var first = from < 0 ? 0 : (int)MathF.Floor(from / length);
        var last = (int)MathF.Floor(to / length);
        first = Math.Max(first, last - MaximumCyclesPerAdvance);
        for (var cycle = first; cycle <= last; cycle++)
        {
            var start = cycle * length;
            for (var i = 0; i < events.Count && generation == started; i++)
            {
                var e = events[i].Time;
                if (e >= length && length > 0)
                    e = length;
                var t = start + e;
                if (t > from && t <= to)
                    events[i].Send(animated);
            }
        }
    }
}
