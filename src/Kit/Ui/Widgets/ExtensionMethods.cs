using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Device.Assets;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>Sprites from asset links, and a sortedness check.</summary>
public static class ExtensionMethods
{
    /// <summary>Loads the link's asset and calls back with it as a sprite: a texture becomes a whole-texture sprite.</summary>
    public static void GetSpriteAsync(AssetLink? link, Action<Sprite?> callback)
    {
        if (link == null)
        {
            callback(null);
            return;
        }
        link.GetAssetAsync(asset => callback(AsSprite(asset)));
    }

    public static Sprite? GetSprite(AssetLink? link) => link == null ? null : AsSprite(link.GetAsset());

    /// <summary>True when every neighbouring pair is in order by <paramref name="comparison"/>.</summary>
    public static bool IsSorted<T>(IList<T> list, Comparison<T> comparison)
    {
        for (var i = 1; i < list.Count; i++)
        {
            if (comparison(list[i - 1], list[i]) > 0)
                return false;
        }
        return true;
    }

    private static Sprite? AsSprite(object? asset) => asset switch
    {
        Sprite sprite => sprite,
        Texture texture => new Sprite(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)),
        _ => null,
    };
}
