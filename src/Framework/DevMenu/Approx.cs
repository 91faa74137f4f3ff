namespace BrindleHollow.Framework.DevMenu;

/// <summary>The loose float comparison views use before they write the operator's input into a model.</summary>
internal static class Approx
{
    public static bool Equal(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
