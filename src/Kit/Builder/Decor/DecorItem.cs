using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>One piece of a decoration, opened on its own and remembered under its object's name.</summary>
public class DecorItem : Component
{
    public SceneObject? root;
    public List<ParticleSystem> showVfx = [];

    /// <summary>The name the piece is stored under, unique within its location.</summary>
    public string GetName() => "decor_" + Owner.Name;

    public void SetActive(bool value) => root?.SetActive(value);
}
