using System.Numerics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Tweens;

/// <summary>
/// A punch or a shake of a vector value around the value it starts from; both end exactly where they began.
/// A punch swings along its direction and back, smaller each time; a shake jumps between points at random.
/// </summary>
internal sealed class VibrationTween : TweenCore
{
    private const int MaxPoints = 64;
    private readonly Vector3[] points = new Vector3[MaxPoints + 1];
    private object? state;
    private Func<object?, Vector3>? get;
    private Action<object?, Vector3>? set;
    private Vector3 start;
    private int pointCount;

    internal bool Shake;
    internal Vector3 Strength;
    internal int Oscillations;
    internal float Elasticity;
    internal float Randomness;
    internal bool FadeOut;

    internal override bool IsSequence => false;

    internal void Setup(object? accessorState, Func<object?, Vector3> getter, Action<object?, Vector3> setter, float duration)
    {
        state = accessorState;
        get = getter;
        set = setter;
        Span = Math.Max(0, duration);
    }

    protected override void ResetKind()
    {
        state = null;
        get = null;
        set = null;
        Shake = false;
        Strength = Vector3.Zero;
        Oscillations = 10;
        Elasticity = 1;
        Randomness = 90;
        FadeOut = true;
        pointCount = 0;
    }

    protected override void CaptureStart()
    {
        start = get!(state);
        if (Shake)
            PlanShake();
    }

    protected override void Apply(int loop, float fraction)
    {
        var t = LoopProgress(loop, fraction);
        set!(state, start + (Shake ? ShakeOffset(t) : PunchOffset(t)));
    }

    private Vector3 PunchOffset(float t)
    {
        if (t <= 0 || t >= 1)
            return Vector3.Zero;
        var swing = MathF.Sin(MathF.Tau * Math.Max(1, Oscillations) * t);
        if (swing < 0)
            swing *= Math.Clamp(Elasticity, 0, 1);
        var envelope = FadeOut ? 1 - t : 1;
        return Strength * (swing * envelope);
    }

    private Vector3 ShakeOffset(float t)
    {
        if (t <= 0 || t >= 1 || pointCount == 0)
            return Vector3.Zero;
        var at = t * pointCount;
        var i = Math.Min((int)at, pointCount - 1);
        return Vector3.Lerp(points[i], points[i + 1], at - i);
    }

    // The points the shake passes through: zero, then one point per oscillation, then zero again. Each turns away
    // from the last by up to the randomness in degrees, so that 0 shakes to and fro on one line.
    private void PlanShake()
    {
        var count = Math.Clamp(Oscillations, 1, MaxPoints - 1);
        var random = Engine.Loop.Random;
        var flat = Strength.Z == 0;
        var direction = flat
            ? Rotate2(Vector3.UnitX, random.Range(0f, MathF.Tau))
            : random.OnUnitSphere();
        points[0] = Vector3.Zero;
        var limit = Math.Clamp(Randomness, 0, 180) * MathF.PI / 180;
        for (var i = 1; i <= count; i++)
        {
            var turn = random.Range(-limit, limit);
            direction = flat ? Rotate2(-direction, turn) : Rotate3(-direction, turn, random.OnUnitSphere());
            var amplitude = FadeOut ? 1 - (i - 1) / (float)count : 1;
            points[i] = direction * Strength * amplitude;
        }
        points[count + 1] = Vector3.Zero;
        pointCount = count + 1;
    }

    private static Vector3 Rotate2(Vector3 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, 0);
    }

    private static Vector3 Rotate3(Vector3 v, float angle, Vector3 towards)
    {
        var axis = Vector3.Cross(v, towards);
        if (axis.LengthSquared() < 1e-8f)
            return v;
        return Vector3.Normalize(Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }
}
