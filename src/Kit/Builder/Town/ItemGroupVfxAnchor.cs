using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>A point of a building where its effects play, and the shape whose effects fit there.</summary>
[Serializable]
public sealed class ItemGroupVfxAnchor
{
    public SceneObject? anchor;
    public string shape = "";

    public SceneObject? Anchor => anchor;

    public string Shape => shape;
}
