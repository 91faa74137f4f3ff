using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>The level's backdrop behind the stage, which takes the colour palette's material.</summary>
public sealed class BackgroundObjectsContainer : Component
{
    public SpriteRenderer? backgroundRenderer;

    public void ApplyMaterial(Material? material)
    {
        if (backgroundRenderer != null && material != null)
            backgroundRenderer.Material = material;
    }
}
