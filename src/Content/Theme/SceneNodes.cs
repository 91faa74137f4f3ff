using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Theme;

/// <summary>Empty objects that group and place the parts of a 3D model.</summary>
internal static class SceneNodes
{
    /// <summary>A new empty object called <paramref name="name"/> under <paramref name="parent"/>, at <paramref name="at"/> in the parent's space.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector3 at)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPose: false);
        node.LocalPosition = at;
        return node;
    }
}
