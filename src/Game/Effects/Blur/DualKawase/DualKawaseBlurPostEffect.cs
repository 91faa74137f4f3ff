using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Effects.Blur.DualKawase;

/// <summary>
/// A dual Kawase blur: <see cref="DownsamplePassesCount"/> blits of its shader's down-sampling filter (pass 0), then
/// as many of its up-sampling filter (pass 1), at <see cref="Offset"/>. With <see cref="IsAffectEnabled"/> a mixer
/// then blends the sharp frame back in, so that <see cref="Affect"/> fades from the sharp frame (0) to the full blur (1).
/// </summary>
public sealed class DualKawaseBlurPostEffect : BlurPostEffect
{
    public const string OffsetPropertyId = "_Offset";
    public const string AffectPropertyId = "_Affect";
    public const string SecondaryTexturePropertyId = "_SecondaryTex";

    private Material? currentBlurMaterial;
    private Material? currentMixerMaterial;
    private float affect;

    public int DownsamplePassesCount { get; set; } = 4;

    /// <summary>The sampling distance, in texels of the work resolution, sent to the shader every frame.</summary>
    public float Offset { get; set; } = 3f;

    public Material? BlurMaterial { get; set; }

    /// <summary>Blends the blurred frame (its main texture) with the sharp one by the share of the sharp one.</summary>
    public Material? MixerMaterial { get; set; }

    /// <summary>How strongly the blur shows, 0 to 1.</summary>
    public float Affect
    {
        get => affect;
        set => affect = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether the sharp frame is mixed in by <see cref="Affect"/>; without it the full blur shows.</summary>
    public bool IsAffectEnabled { get; set; } = true;

    protected override void OnCreated()
    {
        currentBlurMaterial = BlurMaterial?.Copy();
        currentMixerMaterial = MixerMaterial?.Copy();
        currentBlurMaterial?.SetFloat(OffsetPropertyId, Offset);
    }

    protected override int Settings() => HashCode.Combine(DownsamplePassesCount, Offset, IsAffectEnabled, affect);

    protected override void Blur(RenderTexture source, RenderTexture destination, RenderTexture a, RenderTexture b)
    {
        var blur = currentBlurMaterial ?? throw new PostEffectException($"{nameof(DualKawaseBlurPostEffect)}.{nameof(BlurMaterial)} is missing.");
        var passes = DownsamplePassesCount;
        blur.SetFloat(OffsetPropertyId, Offset);
        Blitter.Blit(source, a, blur, 0);
        for (var s = 1; s <= 2 * passes - 2; s++)
        {
            var pass = s < passes ? 0 : 1;
            if (s % 2 == 1)
                Blitter.Blit(a, b, blur, pass);
            else
                Blitter.Blit(b, a, blur, pass);
        }
        if (!IsAffectEnabled)
        {
            Blitter.Blit(a, destination, blur, 1);
            return;
        }
        var mixer = currentMixerMaterial ?? throw new PostEffectException($"{nameof(DualKawaseBlurPostEffect)}.{nameof(MixerMaterial)} is missing.");
        mixer.SetTexture(SecondaryTexturePropertyId, source);
        mixer.SetFloat(AffectPropertyId, 1 - affect);
        Blitter.Blit(a, b, blur, 1);
        Blitter.Blit(b, destination, mixer);
    }
}
