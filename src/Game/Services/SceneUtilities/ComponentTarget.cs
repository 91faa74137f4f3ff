using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>A component that points at another component, set in the scene or from code.</summary>
public class ComponentTarget : Component
{
    public Component? target;

    public Component? Target => target;

    public void SetTarget(Component? newTarget) => target = newTarget;
}
