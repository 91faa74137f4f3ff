/*
 * Turns a curve into a tagged map and back. On writing, the key frames are put in the map as they
 * are and the serializer applies their registered converter; on reading, this class calls that
 * converter itself.
 */
using System.Collections;
using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Framework.Foundation.Json;

/// <summary>Curves as {"__type":"AnimationCurve","keys":[key frame, ...]}, each key frame in its own converter's form.</summary>
public sealed class JSONAnimationCurveConverter : JSONCustomConverter
{
    private static readonly JSONKeyFrameConverter KeyFrames = new();

    public override Type Type => typeof(Curve);

    public override string Tag => "AnimationCurve";

    public override object Serialize(object value) => new Dictionary<string, object>
    {
        [TypeKey] = Tag,
        ["keys"] = ((Curve)value).Keys,
    };

    public override object Deserialize(IDictionary map)
    {
        var curve = new Curve();
        // Absent or non-list keys give an empty curve, and entries that are not objects are
        // skipped, but a key frame that lacks a member throws.
        if (map["keys"] is not IList keys)
            return curve;
        foreach (var key in keys)
        {
            if (key is IDictionary frame)
            {
                var read = (Keyframe)KeyFrames.Deserialize(frame);
                curve.Key(read.Time, read.Value, read.InTangent, read.OutTangent);
            }
        }
        return curve;
    }
}
