using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Effects.Keyhole;

/// <summary>
/// Shows the frame through a keyhole: a copy through its material, whose shader and properties make the whole
/// shape. When inactive it copies the frame unchanged.
/// </summary>
public sealed class KeyholePostEffect : PostEffect
{
    public Material? ProcessingMaterial { get; set; }

    public override void Process(RenderTexture source, RenderTexture destination) =>
        Blitter.Blit(source, destination, IsActive ? ProcessingMaterial : null);
}
