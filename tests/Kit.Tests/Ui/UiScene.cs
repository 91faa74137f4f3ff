using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Ui;

/// <summary>A loop with an overlay canvas one pixel a unit over a 1080x1920 screen, an event system and a finger.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Test = new TestLoop();
        Test.Loop.Screen.Resize(1080, 1920, 1);
        Test.Scene.Create("Events").Add<EventSystem>();
        Canvas = Test.Scene.Create("Canvas").Add<Canvas>();
        Canvas.ReferenceResolution = new Vector2(1080, 1920);
    }

    public TestLoop Test { get; }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.Owner;

    /// <summary>A child placed by its lower-left corner and size, measured from the parent's lower left.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiNodes.Rect(name, parent, x, y, width, height);

    /// <summary>A template kept out of the scene, as the content's templates are.</summary>
    public static SceneObject Template(string name, float width = 40, float height = 40)
    {
        var obj = new SceneObject(name);
        obj.Add<UiRect>().SizeDelta = new Vector2(width, height);
        obj.Add<Image>();
        return obj;
    }

    /// <summary>Runs frames, laying the canvas out after each as drawing it would.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Test.Frames();
            Canvas.Prepare();
        }
    }

    public void Run(double seconds) => Frames((int)Math.Ceiling(seconds / TestLoop.FrameSeconds));

    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        GameLoop.Running.Input.PointerDown(0, from);
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            GameLoop.Running.Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)steps));
            Frames();
        }
        GameLoop.Running.Input.PointerUp(0);
        Frames();
    }

    public void Dispose()
    {
        foreach (var root in Test.Scene.Roots.ToArray())
            root.DestroyNow();
        Test.Frames();
        Test.Dispose();
    }
}
