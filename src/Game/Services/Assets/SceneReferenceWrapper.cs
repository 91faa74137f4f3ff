using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>
/// One entry of a <see cref="ScenesStorage{TKey}"/>: a key and the scene it finds. Each scene storage declares its
/// own entry class, whose serialized fields these two read.
/// </summary>
public abstract class SceneReferenceWrapper<TId>
{
    public abstract TId Key { get; }

    public abstract SceneReference? Value { get; }
}
