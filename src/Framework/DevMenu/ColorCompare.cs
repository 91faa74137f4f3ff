using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>The menu's colour equality: the four components as a vector, equal when they are closer than 1e-5.</summary>
internal static class ColorCompare
{
    public static bool Same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
