using System.Collections;
using System.Globalization;
using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Framework.Foundation.Json;

/// <summary>
/// Key frames as an untagged object of seven members. Curves here have no weighted tangents, so the weights are
/// written as 0 with mode 0 and read back only to check that they are there.
/// </summary>
public sealed class JSONKeyFrameConverter : JSONCustomConverter
{
    public override Type Type => typeof(Keyframe);

    public override string? Tag => null;

    public override object Serialize(object value)
    {
        var key = (Keyframe)value;
        return new Dictionary<string, object>
        {
            ["inTangent"] = key.InTangent,
            ["outTangent"] = key.OutTangent,
            ["inWeight"] = 0f,
            ["outWeight"] = 0f,
            ["weightedMode"] = (short)0,
            ["time"] = key.Time,
            ["value"] = key.Value,
        };
    }

    /// <summary>Reads the seven members; a missing one fails.</summary>
    public override object Deserialize(IDictionary map)
    {
        var inTangent = Float(map, "inTangent");
        var outTangent = Float(map, "outTangent");
        Float(map, "inWeight");
        Float(map, "outWeight");
        Convert.ToInt16(Member(map, "weightedMode"), CultureInfo.InvariantCulture);
        return new Keyframe(Float(map, "time"), Float(map, "value"), inTangent, outTangent);
    }

    private static float Float(IDictionary map, string name) => Convert.ToSingle(Member(map, name), CultureInfo.InvariantCulture);

    private static object? Member(IDictionary map, string name) =>
        map.Contains(name) ? map[name] : throw new KeyNotFoundException($"A key frame needs the member \"{name}\".");
}
