/*
 * Checks the values that curves and gradients give between, on and beyond their keys, and that
 * both survive being written to JSON and read back. Cases builds the curves and hands each to
 * Evaluates with a time and the value expected there.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using Newtonsoft.Json;

namespace BrindleHollow.Engine.Tests.Animation;

[Collection(SharedEngineState.Name)]
public sealed class CurveTests
{
    public static TheoryData<string, Curve, float, float> Cases()
    {
        var ramp = Curve.Linear(0, 0, 2, 10);
        // Flat at both ends, it follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        var ease = Curve.EaseInOut(0, 0, 1, 1);
        // The facing tangents are both 1, which makes a straight line, so 1.25 wraps to 0.25 here
        // and runs back to 0.75 under ping-pong.
        var looped = new Curve(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0)) { PostWrap = WrapMode.Loop };
        var bounced = new Curve(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0)) { PostWrap = WrapMode.PingPong };
        // Infinite facing tangents turn the segment into a step that holds 3 up to, but not at,
        // time 1.
        var stepped = new Curve(new Keyframe(0, 3, 0, float.PositiveInfinity), new Keyframe(1, 7, float.PositiveInfinity, 0));
        // Keys are added at 2, 0 and 1, so evaluation is right only if the curve orders them by
        // time.
        var three = new Curve().Key(2, 4).Key(0, 0).Key(1, 10);
        return new()
        {
            { "linear middle", ramp, 1, 5 },
            { "linear clamps before", ramp, -1, 0 },
            { "linear clamps after", ramp, 5, 10 },
            { "ease middle", ease, 0.5f, 0.5f },
            { "ease starts slowly", ease, 0.25f, 0.15625f },
            { "loop wraps", looped, 1.25f, 0.25f },
            { "ping-pong runs back", bounced, 1.25f, 0.75f },
            { "step holds until the next key", stepped, 0.99f, 3 },
            { "step reaches the next key", stepped, 1, 7 },
            { "keys added out of order", three, 1, 10 },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates(string name, Curve curve, float time, float expected)
    {
        Assert.True(MathF.Abs(curve.Evaluate(time) - expected) < 1e-4f, $"{name}: {curve.Evaluate(time)} != {expected}");
    }

    [Fact]
    public void Settings_json_holds_a_curve_and_a_gradient()
    {
        var curve = JsonConvert.DeserializeObject<Curve>("""{"Keys": [{"Time": 0, "Value": 2}, {"Time": 1, "Value": 4}], "PostWrap": "Loop"}""")!;
        // Time 1.5 loops back to 0.5, midway between the values 2 and 4.
        Assert.Equal(3, curve.Evaluate(1.5f), 3);
        // 0.3 is off the middle, where a tangent lost in writing could change the value.
        Assert.Equal(curve.Evaluate(0.3f), JsonConvert.DeserializeObject<Curve>(JsonConvert.SerializeObject(curve))!.Evaluate(0.3f));

        var gradient = Gradient.Between(new Color(1, 0, 0, 0), new Color(0, 0, 1, 1));
        var copy = JsonConvert.DeserializeObject<Gradient>(JsonConvert.SerializeObject(gradient))!;
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), copy.Evaluate(0.5f));
    }

    [Fact]
    public void Gradient_keys_colour_and_alpha_apart()
    {
        var gradient = new Gradient([new(Color.Red, 0), new(Color.Blue, 1)], [new(1, 0), new(0, 0.5f)]);
        // Each list is read on its own times: at 0.25 the colour is a quarter of the way to blue,
        // while alpha is halfway to its key at 0.5.
        Assert.Equal(new Color(0.75f, 0, 0.25f, 0.5f), gradient.Evaluate(0.25f));
        // Past the last keys both lists hold their end values.
        Assert.Equal(new Color(0, 0, 1, 0), gradient.Evaluate(2));
        Assert.Equal(Color.White, new Gradient().Evaluate(0.5f));
    }
}
