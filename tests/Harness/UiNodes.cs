using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Tests.Harness;

/// <summary>Bare UI objects for rigs built by hand: a rect placed from its parent's lower left, and a button on one.</summary>
public static class UiNodes
{
    public static SceneObject Rect(string name, SceneObject? parent, float x = 0, float y = 0, float width = 0, float height = 0)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPose: false);
        node.Add<UiRect>().Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), Vector2.Zero);
        return node;
    }

    public static Button Button(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var node = Rect(name, parent, x, y, width, height);
        node.Add<Image>();
        return node.Add<Button>();
    }
}
