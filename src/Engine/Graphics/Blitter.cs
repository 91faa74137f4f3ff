namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Whole-image copies between render textures and the screen, for effects that run in a camera's render
/// notices. Each copy replaces every pixel of its destination.
/// </summary>
public static class Blitter
{
    /// <summary>
    /// Copies <paramref name="source"/> onto <paramref name="destination"/> (none: the game's screen) through a
    /// pass of <paramref name="material"/>'s shader, which samples the source as <c>_MainTex</c> (with its size in
    /// <c>_MainTex_TexelSize</c>) and reads the material's named properties. No material is a plain copy; a negative
    /// pass runs every pass of the shader in turn.
    /// </summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null, int pass = -1) =>
        Renderer.Blit(source, destination, material, pass);

    /// <summary>Clears all of <paramref name="target"/> (none: the game's screen): colour when given, depth when asked.</summary>
    public static void Clear(RenderTexture? target, Color? color, bool depth) => Renderer.ClearTarget(target, color, depth);

    private static FrameRenderer Renderer =>
        FrameRenderer.Active ?? throw new InvalidOperationException("Blits run while a frame is drawn, in a camera's render notices.");
}
