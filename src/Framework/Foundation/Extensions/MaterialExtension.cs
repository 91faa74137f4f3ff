/*
 * Reads and writes the light map through whichever slot the material has, with "_Lightmap" winning
 * when both exist.
 */
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>The light-map texture slot of a material, which is "_Lightmap" or, failing that, "_AO".</summary>
public static class MaterialExtension
{
    public const string LIGHTMAP_KEY = "_Lightmap";
    public const string AO_KEY = "_AO";

    /// <summary>
    /// Also true for a material that has "_Lightmap" as well, where the texture methods leave "_AO"
    /// alone.
    /// </summary>
    public static bool IsAOMaterial(this Material mat) => mat.HasProperty(AO_KEY);

    public static Texture? GetLightmapTexture(this Material mat) =>
        mat.HasProperty(LIGHTMAP_KEY) ? mat.GetTexture(LIGHTMAP_KEY) : mat.HasProperty(AO_KEY) ? mat.GetTexture(AO_KEY) : null;

    public static void SetLightmapTexture(this Material mat, Texture? texture)
    {
        // With neither slot the call does nothing.
        if (mat.HasProperty(LIGHTMAP_KEY))
            mat.SetTexture(LIGHTMAP_KEY, texture);
        else if (mat.HasProperty(AO_KEY))
            mat.SetTexture(AO_KEY, texture);
    }
}
