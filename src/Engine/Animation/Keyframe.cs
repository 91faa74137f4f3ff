namespace BrindleHollow.Engine.Animation;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes on either side of it.</summary>
public struct Keyframe
{
    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;

    public Keyframe(float time, float value, float inTangent = 0, float outTangent = 0)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }
}
