using System.Numerics;
using System.Text;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Single-axis position setters and the hierarchy path of a scene object.</summary>
public static class TransformExtension
{
    public static void SetLocalPositionX(this SceneObject t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalPositionY(this SceneObject t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this SceneObject t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void SetGlobalPositionX(this SceneObject t, float x) => t.Position = t.Position with { X = x };

    public static void SetGlobalPositionY(this SceneObject t, float y) => t.Position = t.Position with { Y = y };

    public static void SetGlobalPositionZ(this SceneObject t, float z) => t.Position = t.Position with { Z = z };

    /// <summary>The names from the root down to <paramref name="t"/>, each after a "/", such as /Root/Panel/Button.</summary>
    /// <summary>Makes an anchored rectangle cover its parent exactly; any other object is left alone.</summary>
    public static void FillParent(this SceneObject t)
    {
        if (t.Get<UiRect>() is not { } rect)
            return;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        t.LocalScale = Vector3.One;
    }

    public static string FullTransformName(this SceneObject? t)
    {
        if (t == null)
            return "";
        var names = new Stack<string>();
        for (var node = t; node != null; node = node.Parent)
            names.Push(node.Name);
        var path = new StringBuilder();
        foreach (var name in names)
            path.Append('/').Append(name);
        return path.ToString();
    }
}
