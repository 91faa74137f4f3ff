using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>The effect templates of building shows, by anchor shape and by moment.</summary>
public sealed class BuilderVfxData : ScriptableSingleton<BuilderVfxData>
{
    public Dictionary<string, Dictionary<ItemGroupVfxType, SceneObject>> vfx = [];

    public IReadOnlyCollection<string> VfxKeys => vfx.Keys;

    /// <summary>The template of the shape and moment; none when either is missing.</summary>
    public SceneObject? Get(string key, ItemGroupVfxType type) =>
        vfx.TryGetValue(key, out var byType) && byType.TryGetValue(type, out var template) ? template : null;

    /// <summary>A new effect of the anchor's shape and the moment under the anchor's point; none without a template.</summary>
    public SceneObject? GetInstantiated(ItemGroupVfxAnchor anchor, ItemGroupVfxType type) =>
        Get(anchor.Shape, type) is { } template ? template.Clone(anchor.Anchor) : null;
}
