using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>
/// Sets one colour property on one renderer without touching the material it shares with others: the record keeps
/// the renderer's own copy of the material (its property block), made on first use, and the renderer draws with it.
/// Our renderers draw with one material, so material slot 0 is the only one.
/// </summary>
public sealed class RendererPropertiesChanger
{
    public DrawableComponent? renderer;
    public string? propertyToChange;

    private Material? materialPropertyBlock;
    private string? propertyId;

    /// <summary>The renderer's own material, once a colour was applied.</summary>
    public Material? MaterialPropertyBlock => materialPropertyBlock;

    /// <summary>The property taken on first use; a later change of <see cref="propertyToChange"/> does not move it.</summary>
    public string? PropertyId => propertyId;

    public void ApplyColor(Color color) => Apply(color, 0);

    public void ApplyColorByIndex(Color color, int materialIndex) => Apply(color, materialIndex);

    private void Apply(Color color, int materialIndex)
    {
        if (renderer == null || string.IsNullOrEmpty(propertyToChange))
            throw new RendererPropertiesChangerException();
        ArgumentOutOfRangeException.ThrowIfNotEqual(materialIndex, 0);
        var shared = MaterialOf(renderer);
        if (materialPropertyBlock == null || !ReferenceEquals(shared, materialPropertyBlock))
            materialPropertyBlock = shared.Copy();
        propertyId ??= propertyToChange;
        materialPropertyBlock.SetColor(propertyId, color);
        SetMaterial(renderer, materialPropertyBlock);
    }

    private static Material MaterialOf(DrawableComponent target) => target switch
    {
        ModelRenderer model => model.Material,
        SpriteRenderer sprite => sprite.Material,
        _ => throw new RendererPropertiesChangerException(),
    };

    private static void SetMaterial(DrawableComponent target, Material material)
    {
        if (target is ModelRenderer model)
            model.Material = material;
        else if (target is SpriteRenderer sprite)
            sprite.Material = material;
    }
}
