using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>A prize entry that is only an id.</summary>
public sealed class SimplePrizeInfo : IPrizeInfo
{
    public string id = "";

    public string Id => id;

    public Sprite? Icon => null;

    public SceneObject? PreviewObject => null;
}
