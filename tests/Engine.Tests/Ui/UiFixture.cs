using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Ui;

/// <summary>
/// A loop with an overlay canvas over a 1080x1920 screen, where one canvas unit is one pixel, an event system,
/// and methods that build UI and act through the input as a finger would.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Test = new TestLoop();
        Test.Loop.Screen.Resize(width, height, 1);
        EventObject = Test.Scene.Create("Events");
        Events = EventObject.Add<EventSystem>();
        CanvasObject = Test.Scene.Create("Canvas");
        Canvas = CanvasObject.Add<Canvas>();
        Canvas.ReferenceResolution = new Vector2(1080, 1920);
        Context = new RecordingContext(width, height);
    }

    public TestLoop Test { get; }

    public SceneObject EventObject { get; }

    public EventSystem Events { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public RecordingContext Context { get; }

    /// <summary>A child with a rectangle placed by its lower-left corner and size, in the parent's space measured from its lower left.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiNodes.Rect(name, parent, x, y, width, height);

    public SceneObject Box(string name, float x, float y, float width, float height) => Box(CanvasObject, name, x, y, width, height);

    /// <summary>A box with an image that catches the pointer.</summary>
    public static Image Panel(SceneObject parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).Add<Image>();

    public Image Panel(string name, float x, float y, float width, float height) => Panel(CanvasObject, name, x, y, width, height);

    public static Button ButtonIn(SceneObject parent, string name, float x, float y, float width = 200, float height = 100)
    {
        var image = Panel(parent, name, x, y, width, height);
        return image.Owner.Add<Button>();
    }

    public void Frame(int count = 1) => Test.Frames(count);

    public void Down(Vector2 at, int id = 0)
    {
        GameLoop.Running.Input.PointerDown(id, at);
        Frame();
    }

    public void Move(Vector2 to, int id = 0)
    {
        GameLoop.Running.Input.PointerMove(id, to);
        Frame();
    }

    public void Up(int id = 0)
    {
        GameLoop.Running.Input.PointerUp(id);
        Frame();
    }

    public void Tap(Vector2 at, int id = 0)
    {
        Down(at, id);
        Up(id);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, and lifts unless told to hold.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true, int id = 0)
    {
        Down(from, id);
        for (var i = 1; i <= steps; i++)
            Move(Vector2.Lerp(from, to, i / (float)steps), id);
        if (release)
            Up(id);
    }

    /// <summary>Draws the screen-space drawables in the renderer's order: sorting layer, sorting order, then registration.</summary>
    public void Draw()
    {
        Context.Clear();
        var drawables = GameLoop.Running.Drawables.Drawables;
        ordered.Clear();
        for (var i = 0; i < drawables.Count; i++)
        {
            if (drawables[i].IsScreenSpace && drawables[i].IsVisible)
                ordered.Add((drawables[i], i));
        }
        ordered.Sort(ByOrder);
        foreach (var (drawable, _) in ordered)
            drawable.Draw(Context);
    }

    private readonly List<(IDrawable Drawable, int Index)> ordered = new(64);

    private static readonly Comparison<(IDrawable Drawable, int Index)> ByOrder = static (a, b) =>
        a.Drawable.SortingLayer != b.Drawable.SortingLayer ? a.Drawable.SortingLayer.CompareTo(b.Drawable.SortingLayer)
        : a.Drawable.SortingOrder != b.Drawable.SortingOrder ? a.Drawable.SortingOrder.CompareTo(b.Drawable.SortingOrder)
        : a.Index.CompareTo(b.Index);

    public void Dispose()
    {
        foreach (var root in Test.Scene.Roots.ToArray())
            root.DestroyNow();
        Test.Frames();
        Test.Dispose();
    }
}
