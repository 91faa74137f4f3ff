/*
 * Maps a tween's linear progress to eased progress with stateless formulas, so calls need no
 * order. Evaluate settles both ends, then picks a curve. The back, elastic and bounce helpers are
 * each written for one direction; the other comes from mirroring, 1 - f(1 - t), and the in-out
 * forms join two half-size copies at 0.5.
 */
namespace BrindleHollow.Engine.Tweens;

/// <summary>Evaluates the standard eases: progress 0 to 1 in, eased progress out (back and elastic leave 0..1 on the way).</summary>
public static class Easing
{
    /// <summary>How far the back eases pull past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The period of the elastic eases, as a share of the tween.</summary>
    public const float DefaultPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = DefaultPeriod)
    {
        // The ends are returned exactly because some formulas miss them: InExpo would give 2^-10,
        // about 0.001, at 0. This also clamps progress outside 0..1.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        // Only the back eases read overshoot and only the elastic ones read period. Unset, Linear
        // and Curve fall to the last arm and return t unchanged.
        return ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - (-2 * t + 2) * (-2 * t + 2)) + 1) / 2,
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            Ease.OutBack => 1 - InBack(1 - t, overshoot),
            Ease.InOutBack => t < 0.5f ? InBack(2 * t, overshoot * 1.525f) / 2 : 1 - InBack(2 - 2 * t, overshoot * 1.525f) / 2,
            Ease.InElastic => 1 - OutElasticRaw(1 - t, period),
            Ease.OutElastic => OutElasticRaw(t, period),
            Ease.InOutElastic => t < 0.5f
                ? (1 - OutElasticRaw(1 - 2 * t, period)) / 2
                : (1 + OutElasticRaw(2 * t - 1, period)) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    /// <summary>
    /// The factor 2^(power - 1) makes both halves meet at 0.5. With power 2, 0.25 gives 0.125 and
    /// 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - MathF.Pow(-2 * t + 2, power) / 2;

    /// <summary>
    /// Negative until t reaches overshoot / (overshoot + 1): at 0.5 the default overshoot gives
    /// about -0.088.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    // A spring that settles on 1: a decaying sine whose first swing crosses 1 a quarter period in.
    private static float OutElasticRaw(float t, float period)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        // A period of zero or less would divide by zero or flip the wave, so the default replaces
        // it.
        var p = period <= 0 ? DefaultPeriod : period;
        // With period 0.3 this crosses 1 at 0.075 and peaks near 1.35 around 0.15.
        return MathF.Pow(2, -10 * t) * MathF.Sin((t - p / 4) * MathF.Tau / p) + 1;
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches exactly 1 at t = 1/d, where the next arc
        // begins.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
        {
            // Centres the arc on its lowest point, 0.75; half a unit of 1/d either side adds 0.25,
            // meeting its neighbours at 1.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
