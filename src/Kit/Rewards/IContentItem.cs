using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards;

/// <summary>One piece of content that a reward can hand out, with its pictures and the template that shows it.</summary>
public interface IContentItem
{
    string Id { get; }

    string DisplayName { get; }

    /// <summary>Whether the item belongs to the paid part of the content.</summary>
    bool IsPremium { get; }

    Sprite? GetIcon();

    Sprite? GetInactiveIcon();

    SceneObject? GetPreviewObject();
}
