using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Level.Perfects;

/// <summary>The face and outline colours of the praise words for a correct tap and for a miss tap.</summary>
public sealed class PerfectColorConfig
{
    public Color faceCorrectClickColor = Color.White;
    public Color outlineCorrectClickColor = Color.Black;
    public Color faceMissClickColor = Color.White;
    public Color outlineMissClickColor = Color.Black;
}
