namespace BrindleHollow.Engine.Animation;

/// <summary>
/// A value over time given by keys joined by cubic Hermite segments. Its public fields are plain, so a settings
/// file can hold one: <c>{"Keys": [{"Time": 0, "Value": 0}, {"Time": 1, "Value": 1}]}</c>. Keys are kept in time
/// order; a curve without keys is 0 everywhere.
/// </summary>
public sealed class Curve
{
    public Keyframe[] Keys = [];
    public WrapMode PreWrap = WrapMode.Clamp;
    public WrapMode PostWrap = WrapMode.Clamp;

    public Curve()
    {
    }

    public Curve(params Keyframe[] keys)
    {
        Keys = [.. keys];
        Array.Sort(Keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public float StartTime => Keys.Length == 0 ? 0 : Keys[0].Time;

    public float EndTime => Keys.Length == 0 ? 0 : Keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1), flat beyond its ends.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>A smooth step from (t0, v0) to (t1, v1) that starts and ends at rest.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value at every time.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>Adds a key in time order and answers this curve, so that keys can be chained.</summary>
    public Curve Key(float time, float value, float inTangent = 0, float outTangent = 0)
    {
        var at = Keys.Length;
        while (at > 0 && Keys[at - 1].Time > time)
            at--;
        Keys = [.. Keys[..at], new Keyframe(time, value, inTangent, outTangent), .. Keys[at..]];
        return this;
    }

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
            return 0;
        if (keys.Length == 1)
            return keys[0].Value;
        var start = keys[0].Time;
        var end = keys[^1].Time;
        var span = end - start;
        if (time < start)
            time = Wrap(time, start, span, PreWrap);
        else if (time > end)
            time = Wrap(time, start, span, PostWrap);
        if (time <= start)
            return keys[0].Value;
        if (time >= end)
            return keys[^1].Value;

        var hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var dt = b.Time - a.Time;
        if (dt <= 0)
            return b.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2 * s3 - 3 * s2 + 1;
        var h10 = s3 - 2 * s2 + s;
        var h01 = -2 * s3 + 3 * s2;
        var h11 = s3 - s2;
        // An infinite tangent marks a step: the value holds until the next key.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    private static float Wrap(float time, float start, float span, WrapMode mode)
    {
        if (mode == WrapMode.Clamp || span <= 0)
            return time;
        var offset = time - start;
        var cycles = MathF.Floor(offset / span);
        var within = offset - cycles * span;
        if (mode == WrapMode.PingPong && ((long)cycles & 1) != 0)
            within = span - within;
        return start + within;
    }
}
