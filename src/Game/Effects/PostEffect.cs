using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Effects;

/// <summary>
/// One step of a camera's post-effect chain. A switched-off effect still takes part and passes its input through
/// unchanged, so the chain keeps its length and its copies.
/// </summary>
public abstract class PostEffect : Component
{
    public bool IsActive { get; set; } = true;

    /// <summary>
    /// Writes the whole of <paramref name="destination"/> from <paramref name="source"/>; when inactive, by a plain
    /// copy. Called by the chain once per frame, inside the camera's render notices.
    /// </summary>
    public abstract void Process(RenderTexture source, RenderTexture destination);
}
