using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Effects.Blur.Gaussian;

/// <summary>
/// A separable Gaussian blur: pass 0 of its shader blurs across into one work texture, pass 1 up and down into the
/// other, <see cref="PassesCount"/> times over (at least once). The kernel is chosen by shader keyword, on a copy of
/// the material of its own.
/// </summary>
public sealed class GaussianBlurPostEffect : BlurPostEffect
{
    /// <summary>The shader keyword of each kernel.</summary>
    public static readonly IReadOnlyDictionary<GaussianBlurType, string> TypeKeywords = new Dictionary<GaussianBlurType, string>
    {
        [GaussianBlurType.Tap7] = "GAUSSIAN_BLUR_7_TAP",
        [GaussianBlurType.Tap9] = "GAUSSIAN_BLUR_9_TAP",
        [GaussianBlurType.Tap5Linear] = "GAUSSIAN_BLUR_5_TAP_LINEAR",
        [GaussianBlurType.Tap15] = "GAUSSIAN_BLUR_15_TAP",
        [GaussianBlurType.Tap5] = "GAUSSIAN_BLUR_5_TAP",
        [GaussianBlurType.Tap3] = "GAUSSIAN_BLUR_3_TAP",
    };

    private Material? currentMaterial;

    public int PassesCount { get; set; } = 1;

    public GaussianBlurType DefaultBlurType { get; set; } = GaussianBlurType.Tap7;

    /// <summary>The material with the Gaussian shader; the effect works on a copy made when it is created.</summary>
    public Material? BlurMaterial { get; set; }

    /// <summary>Selects the kernel; <see cref="GaussianBlurType.None"/> selects <see cref="DefaultBlurType"/>.</summary>
    public GaussianBlurType BlurType
    {
        set
        {
            var type = value == GaussianBlurType.None ? DefaultBlurType : value;
            if (!TypeKeywords.TryGetValue(type, out var keyword))
                throw new PostEffectException($"The Gaussian blur type {type} has no shader keyword.");
            if (currentMaterial == null)
                return;
            foreach (var known in TypeKeywords.Values)
                currentMaterial.DisableKeyword(known);
            currentMaterial.EnableKeyword(keyword);
        }
    }

    protected override void OnCreated() => currentMaterial = BlurMaterial?.Copy();

    protected override void OnEnabled() => BlurType = GaussianBlurType.None;

    protected override int Settings() => HashCode.Combine(PassesCount, currentMaterial?.Version);

    protected override void Blur(RenderTexture source, RenderTexture destination, RenderTexture a, RenderTexture b)
    {
        var material = currentMaterial ?? throw new PostEffectException($"{nameof(GaussianBlurPostEffect)}.{nameof(BlurMaterial)} is missing.");
        var repetitions = Math.Max(1, PassesCount);
        for (var i = 0; i < repetitions; i++)
        {
            Blitter.Blit(i == 0 ? source : b, a, material, 0);
            Blitter.Blit(a, b, material, 1);
        }
        Blitter.Blit(b, destination);
    }
}
