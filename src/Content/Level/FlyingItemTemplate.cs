using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Level;

/// <summary>The glowing sparkle that flies from a found item into its cell.</summary>
public static class FlyingItemTemplate
{
    public static SceneObject Create()
    {
        var root = new SceneObject("Flying Sparkle");
        root.Add<UiRect>().SizeDelta = new Vector2(120);
        var image = root.Add<Image>();
        image.VectorSprite = HudArt.Glow;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        return root;
    }
}
