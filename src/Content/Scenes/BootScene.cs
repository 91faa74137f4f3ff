using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Scenes;

/// <summary>The scene the game starts in: the camera and the loader cover.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));
    }
}
