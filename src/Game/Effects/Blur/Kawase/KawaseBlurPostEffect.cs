using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Effects.Blur.Kawase;

/// <summary>
/// A Kawase blur: iterations of one diagonal four-tap pass, each at the distance its preset's table gives, ping-pong
/// between the two work textures; at most <see cref="MaxStep"/> iterations and always at least one.
/// </summary>
public sealed class KawaseBlurPostEffect : BlurPostEffect
{
    /// <summary>The shader property that takes each iteration's step.</summary>
    public const string StepPropertyId = "_Step";

    private KawaseBlurPreset? currentPreset;
    private Material? currentMaterial;

    public int MaxStep { get; set; } = 5;

    public KawaseBlurPresetType DefaultPresetType { get; set; }

    public PresetByType Presets { get; set; } = new();

    /// <summary>
    /// Selects a preset (<see cref="KawaseBlurPresetType.None"/>: the default one) and takes a new copy of its
    /// material. A type without a preset is an error.
    /// </summary>
    public KawaseBlurPresetType PresetType
    {
        set
        {
            var type = value == KawaseBlurPresetType.None ? DefaultPresetType : value;
            if (!Presets.TryGetValue(type, out var preset) || preset == null)
                throw new PostEffectException($"The Kawase blur has no preset for {type}.");
            currentPreset = preset;
            currentMaterial = preset.Material?.Copy();
        }
    }

    protected override void OnCreated() => PresetType = KawaseBlurPresetType.None;

    protected override int Settings()
    {
        var hash = new HashCode();
        hash.Add(currentPreset);
        hash.Add(currentMaterial);
        hash.Add(MaxStep);
        foreach (var step in currentPreset?.steps ?? [])
            hash.Add(step);
        return hash.ToHashCode();
    }

    protected override void Blur(RenderTexture source, RenderTexture destination, RenderTexture a, RenderTexture b)
    {
        var preset = currentPreset ?? throw new PostEffectException("The Kawase blur has no preset selected.");
        var material = currentMaterial ?? throw new PostEffectException($"The Kawase blur's preset has no {nameof(KawaseBlurPreset.material)}.");
        if (preset.StepsCount == 0)
            throw new PostEffectException("The Kawase blur's preset has no steps.");
        Iterate(material, preset, 0, source, a);
        var last = a;
        for (var i = 1; i < preset.StepsCount && i < MaxStep; i++)
        {
            var (from, to) = i % 2 == 1 ? (a, b) : (b, a);
            Iterate(material, preset, i, from, to);
            last = to;
        }
        Blitter.Blit(last, destination);
    }

    private static void Iterate(Material material, KawaseBlurPreset preset, int i, RenderTexture from, RenderTexture to)
    {
        material.SetFloat(StepPropertyId, preset.steps[i]);
        Blitter.Blit(from, to, material);
    }
}
