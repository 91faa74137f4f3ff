using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>One entry of a <see cref="ScenesStorage{TKey}"/>: a key and the scene it finds.</summary>
public sealed class SceneReferenceEntry<TKey>
{
    public TKey Key = default!;
    public SceneReference? Value;
}
