using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Buttons and labels drawn above everything for one frame at a time, for debug panels: a component's frame
/// hook calls <see cref="Button"/> and <see cref="Label"/> each frame it wants them shown. Rectangles are in
/// screen pixels measured from the top left, as such panels lay themselves out by fractions of the screen.
/// </summary>
public sealed class ImmediateGui : IDrawable
{
    private enum Kind
    {
        Button,
        Label,
    }

    private readonly record struct Command(Kind Kind, Rect Box, bool Pressed);

    private readonly List<Command> commands = [];
    private readonly List<TextBlock> blocks = [];
    private readonly Dictionary<int, Vector2> pressedAt = [];
    private readonly UiMesh mesh = new();
    private long frame = -1;
    private GameLoop? loop;

    /// <summary>The immediate-mode GUI of the loop running on this thread, drawn in screen space above everything.</summary>
    public static ImmediateGui Shared
    {
        get
        {
            var running = GameLoop.Running;
            return running.Gui ??= new ImmediateGui();
        }
    }

    /// <summary>The text size of what is drawn next, in pixels.</summary>
    public float FontSize { get; set; } = 28;

    public Color ButtonColor { get; set; } = new(0.98f, 0.72f, 0.3f);

    public Color ButtonLipColor { get; set; } = new(0.75f, 0.45f, 0.15f);

    public Color TextColor { get; set; } = new(0.25f, 0.16f, 0.1f);

    public int Layer => 0;

    public int SortingLayer => int.MaxValue;

    public int SortingOrder => int.MaxValue;

    public Vector3 SortPosition => Vector3.Zero;

    /// <summary>True in the frame of the calls, on the loop that made them.</summary>
    public bool IsVisible => loop != null && loop == GameLoop.Current && frame == loop.Time.FrameCount && commands.Count > 0;

    public bool IsScreenSpace => true;

    /// <summary>Shows a button this frame; true in the frame a tap that went down on it is lifted on it.</summary>
    public bool Button(Rect box, string text)
    {
        BeginFrameIfNew();
        var screenBox = ToScreen(box);
        var pressed = false;
        var clicked = false;
        var touches = loop!.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!pressedAt.TryGetValue(touch.Id, out var start) || !screenBox.Contains(start))
                continue;
            var inside = screenBox.Contains(touch.Position);
            if (touch.IsDown && inside)
                pressed = true;
            if (touch.Phase == TouchPhase.Ended && inside)
                clicked = true;
        }
        Add(Kind.Button, screenBox, pressed, text);
        return clicked;
    }

    /// <summary>Shows a text this frame.</summary>
    public void Label(Rect box, string text)
    {
        BeginFrameIfNew();
        Add(Kind.Label, ToScreen(box), false, text);
    }

    private Rect ToScreen(Rect box) => new(box.X, loop!.Screen.Height - box.Y - box.Height, box.Width, box.Height);

    private void Add(Kind kind, Rect box, bool pressed, string text)
    {
        var index = commands.Count;
        commands.Add(new Command(kind, box, pressed));
        if (blocks.Count <= index)
            blocks.Add(new TextBlock());
        var block = blocks[index];
        block.Text = text;
        var horizontal = kind == Kind.Button ? HorizontalAlignment.Center : HorizontalAlignment.Left;
        var style = block.Style;
        if (style.Size != FontSize || style.Horizontal != horizontal || style.FaceColor != TextColor)
            block.Style = style with { Size = FontSize, Horizontal = horizontal, FaceColor = TextColor, Wrap = false, FitToBox = true, MaxSize = FontSize, MinSize = FontSize / 2 };
    }

    /// <summary>Forgets the last frame's calls and notes where this frame's new touches went down.</summary>
    private void BeginFrameIfNew()
    {
        var current = GameLoop.Running;
        if (frame == current.Time.FrameCount && loop == current)
            return;
        frame = current.Time.FrameCount;
        if (loop != current)
        {
            // Each loop draws its own drawables, so the GUI joins the one it is used in.
            loop = current;
            current.Drawables.Add(this);
        }
        commands.Clear();
        var touches = current.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
                pressedAt[touches[i].Id] = touches[i].Position;
        }
    }

    public void Draw(DrawContext context)
    {
        if (!IsVisible)
            return;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var box = command.Box;
            if (command.Kind == Kind.Button)
            {
                // A chunky button: a darker lip under the face, and the face sunk onto it while pressed.
                var lip = box.Height * 0.12f;
                var face = command.Pressed ? new Rect(box.X, box.Y, box.Width, box.Height - lip) : new Rect(box.X, box.Y + lip, box.Width, box.Height - lip);
                mesh.Clear();
                mesh.AddQuad(box.Min, new Vector2(box.XMax, box.Y + box.Height - lip), Vector2.Zero, Vector2.One, ButtonLipColor);
                var faceColor = command.Pressed ? ButtonColor * new Color(0.85f, 0.85f, 0.85f) : ButtonColor;
                mesh.AddQuad(face.Min, face.Max, Vector2.Zero, Vector2.One, faceColor);
                context.Triangles(null, null, mesh.Vertices, mesh.Indices);
                blocks[i].Draw(context, Matrix4x4.Identity, face.Expand(-box.Height * 0.08f), Color.White);
                continue;
            }
            blocks[i].Draw(context, Matrix4x4.Identity, box, Color.White);
        }
    }
}
