using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>One entry of a prize list.</summary>
public interface IPrizeInfo
{
    string Id { get; }

    Sprite? Icon { get; }

    SceneObject? PreviewObject { get; }
}
