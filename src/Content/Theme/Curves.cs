using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Content.Theme;

/// <summary>Animation curves written as they are read: a list of (time, value) keys.</summary>
internal static class Curves
{
    public static Curve Keys(params (float Time, float Value)[] keys) => new([.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
