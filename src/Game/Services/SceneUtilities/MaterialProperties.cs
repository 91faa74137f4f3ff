namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>The shader properties that scene components set; our materials key their properties by these names.</summary>
public static class MaterialProperties
{
    public static readonly string MainTexture = "_MainTex";
    public static readonly string MainColor = "_MainColor";
    public static readonly string ShadowColor = "_ShadowColor";
    public static readonly string MaskOffset = "_Mask_Offset";
    public static readonly string Color = "_Color";
    public static readonly string EmissionColor = "_EmissionColor";
    public static readonly string TintColour = "_TintColor";
}
