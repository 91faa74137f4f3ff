using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Graphics;

/// <summary>A loop, a headless device and a renderer on a 540x960 screen; everything made is destroyed at the end.</summary>
internal sealed class RenderFixture : IDisposable
{
    public RenderFixture()
    {
        Test = new TestLoop();
        Device = new HeadlessGraphicsDevice();
        Shaders = new ShaderLibrary(Path.Combine(Path.GetTempPath(), "no-shaders-here"));
        Renderer = new FrameRenderer(Device, Shaders);
    }

    public TestLoop Test { get; }

    public HeadlessGraphicsDevice Device { get; }

    public ShaderLibrary Shaders { get; }

    public FrameRenderer Renderer { get; }

    public Scene Scene => Test.Scene;

    /// <summary>An orthographic camera 10 units back, 100 pixels to the unit.</summary>
    public Camera Camera(string name = "Camera", float depth = 0, int mask = -1)
    {
        var camera = Scene.Create(name).Add<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        camera.OrthographicSize = 4.8f;
        camera.Owner.Position = new Vector3(0, 0, -10);
        return camera;
    }

    public SpriteRenderer Sprite(Texture texture, Vector3 at, int layer = 0, int order = 0, string name = "Sprite")
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Position = at;
        var renderer = obj.Add<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, texture);
        renderer.SortingOrder = order;
        Scene.Add(obj);
        return renderer;
    }

    public static Texture Solid(string name = "Solid", int size = 4) => new(name, size, size, new byte[size * size * 4]);

    /// <summary>Runs a loop frame, then draws it.</summary>
    public void Frame()
    {
        Test.Frames();
        Renderer.Render();
    }

    /// <summary>Draws one frame with <paramref name="drawables"/> registered, taking them out again even when it fails.</summary>
    public void FrameWith(params IDrawable[] drawables)
    {
        foreach (var drawable in drawables)
            GameLoop.Running.Drawables.Add(drawable);
        try
        {
            Frame();
        }
        finally
        {
            foreach (var drawable in drawables)
                GameLoop.Running.Drawables.Remove(drawable);
        }
    }

    public void Dispose()
    {
        foreach (var scene in Test.Loop.Scenes.Loaded.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
                root.DestroyNow();
        }
        foreach (var root in Test.Loop.Scenes.Persistent.Roots.ToArray())
            root.DestroyNow();
        Test.Dispose();
    }
}
