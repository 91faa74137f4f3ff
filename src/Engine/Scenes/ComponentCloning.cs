namespace BrindleHollow.Engine.Scenes;

/// <summary>Copying a template through one of its components.</summary>
public static class ComponentCloning
{
    /// <summary>Copies the object of <paramref name="component"/> and answers the copy's matching component.</summary>
    public static T CloneObject<T>(this T component, SceneObject? parent = null, Scene? scene = null) where T : Component
    {
        var owner = component.Owner;
        var index = owner.ComponentList.IndexOf(component);
        var copy = owner.Clone(parent, scene);
        return (T)copy.ComponentList[index];
    }
}
