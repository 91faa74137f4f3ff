using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Content.Screens;

/// <summary>The pictures that prices and rewards draw inside their text: the coin first, then the hammer and the star.</summary>
public static class TextIcons
{
    // Drawn at twice their units, so that they stay sharp beside the largest text.
    private const float Scale = 2;

    /// <summary>Makes these the default sheet of every text, unless one is set already.</summary>
    public static void Register()
    {
        if (TextSpriteSheet.Default != null)
            return;
        Sprite[] sprites = [Icons.Coin.Preload(Scale)!, Icons.Hammer.Preload(Scale)!, Icons.Star.Preload(Scale)!];
        TextSpriteSheet.Default = new TextSpriteSheet("Text icons", sprites);
    }
}
