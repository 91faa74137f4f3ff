/*
 * Checks that animation curves and their key frames survive JSON. The first test writes a curve,
 * compares the exact text, then reads it back as a field and as an untyped object; the second
 * calls for a key frame with members missing and then feeds the converter a table directly.
 */
using System.Collections;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Framework.Foundation.Json;

namespace BrindleHollow.Framework.Tests.Foundation.Json;

[Collection(SharedEngineState.Name)]
public sealed class CurveConverterTests
{
    public sealed class Holder
    {
        public Curve? curve;
    }

    [Fact]
    public void A_curve_is_written_as_tagged_keys_and_read_back()
    {
        var curve = new Curve(new Keyframe(0, 1, 0, 0.5f), new Keyframe(2.5f, -3, 1.25f, 0));
        var text = JsonConvert.SerializeObject(curve);
        Assert.Equal(
            "{\"__type\":\"AnimationCurve\",\"keys\":[" +
            "{\"inTangent\":0,\"outTangent\":0.5,\"inWeight\":0,\"outWeight\":0,\"weightedMode\":0,\"time\":0,\"value\":1}," +
            "{\"inTangent\":1.25,\"outTangent\":0,\"inWeight\":0,\"outWeight\":0,\"weightedMode\":0,\"time\":2.5,\"value\":-3}]}",
            text);

        var holder = JsonConvert.DeserializeObject<Holder>("{\"curve\":" + text + "}")!;
        Assert.Equal(curve.Keys, holder.curve!.Keys);
        Assert.Equal(curve.Evaluate(1.3f), holder.curve.Evaluate(1.3f));
        // No type is asked for here, so the "__type" tag alone must lead the reader to a Curve.
        Assert.IsType<Curve>(JsonConvert.DeserializeObject<object>(text));
    }

    [Fact]
    public void A_key_frame_without_all_seven_members_fails()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => JsonConvert.DeserializeObject<Keyframe>("{\"time\":1,\"value\":2}"));
        Assert.Contains("inTangent", error.Message, StringComparison.Ordinal);
        // Boxed ints and a float are mixed on purpose: the converter has to convert each number
        // rather than unbox it as float. The Keyframe constructor takes time, value, inTangent,
        // outTangent, hence 3, 4.5, 1, 2.
        var frame = new JSONKeyFrameConverter().Deserialize(new Hashtable
        {
            ["inTangent"] = 1,
            ["outTangent"] = 2,
            ["inWeight"] = 0,
            ["outWeight"] = 0,
            ["weightedMode"] = 0,
            ["time"] = 3,
            ["value"] = 4.5f,
        });
        Assert.Equal(new Keyframe(3, 4.5f, 1, 2), frame);
    }
}
