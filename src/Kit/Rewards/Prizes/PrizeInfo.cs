using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Assets;

namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>A prize entry with links to its icon and template; the links are kept but never loaded into the entry.</summary>
public sealed class PrizeInfo : IPrizeInfo
{
    public string id = "";
    public AssetLink? icon;
    public AssetLink? template;

    public string Id => id;

    public Sprite? Icon => null;

    public SceneObject? PreviewObject => null;

    public static implicit operator PrizeInfo(string id) => new() { id = id };
}
