using System.Numerics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour (the background, or its gradient) and depth.</summary>
    Color,

    DepthOnly,

    Nothing,
}

/// <summary>A background that runs from one colour at the top of the view to another at the bottom.</summary>
public readonly record struct VerticalGradient(Color Top, Color Bottom);

/// <summary>
/// Sees the scene from its object's pose, looking along the object's +z with +y up, and draws the drawables of the
/// layers in its mask. Cameras draw in ascending <see cref="Depth"/>, each into its part of the screen or of its
/// target texture. Screen points are pixels from the lower left of the game area; viewport points run 0 to 1.
/// </summary>
public sealed class Camera : Component
{
    // Never resized: the size a screen has before its host sizes it.
    private static readonly Screen UnsizedScreen = new();
    private readonly Handlers<Action<Camera>> beforeRender = new();
    private readonly Handlers<Action<Camera>> afterRender = new();

    /// <summary>
    /// The enabled cameras of the loop current on this thread, in the order they were enabled. Code with a loop at
    /// hand asks it: <see cref="GameLoop.Cameras"/>.
    /// </summary>
    public static IReadOnlyList<Camera> All => GameLoop.Current?.Cameras ?? [];

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the view in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical field of view in degrees, when in perspective.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public CameraClear Clear { get; set; } = CameraClear.Color;

    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>When set, the colour clear paints this gradient instead of <see cref="Background"/>.</summary>
    public VerticalGradient? BackgroundGradient { get; set; }

    /// <summary>One bit for each object layer the camera draws; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw from the lowest depth to the highest; later ones draw over earlier ones.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the target drawn into, from 0 to 1 across and up.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Raised just before the camera draws, so that an effect can point it at a texture of its own.</summary>
    public event Action<Camera> BeforeRender
    {
        add => beforeRender.Add(value);
        remove => beforeRender.Remove(value);
    }

    /// <summary>Raised once the camera has drawn, so that an effect can work its image onto the screen.</summary>
    public event Action<Camera> AfterRender
    {
        add => afterRender.Add(value);
        remove => afterRender.Remove(value);
    }

    /// <summary>
    /// The size of what the camera draws into: its target texture or its loop's screen. A camera of a template frames
    /// for the screen of the loop current on this thread, and with none for a screen of the first size.
    /// </summary>
    public Vector2 TargetSize
    {
        get
        {
            if (TargetTexture is { } t)
                return new Vector2(t.Width, t.Height);
            var screen = Owner?.Loop?.Screen ?? GameLoop.Current?.Screen ?? UnsizedScreen;
            return new Vector2(screen.Width, screen.Height);
        }
    }

    /// <summary>The area drawn into, in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            var v = Viewport;
            var x0 = Math.Clamp(v.XMin, 0, 1) * size.X;
            var y0 = Math.Clamp(v.YMin, 0, 1) * size.Y;
            var x1 = Math.Clamp(v.XMax, 0, 1) * size.X;
            var y1 = Math.Clamp(v.YMax, 0, 1) * size.Y;
            return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>From world space to the camera's own space, where it looks along +z (scale is ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Owner.Rotation) * Matrix4x4.CreateTranslation(Owner.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>From the camera's space to clip space, depth -1 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClip;
            var far = MathF.Max(FarClip, near + 1e-4f);
            var aspect = Aspect;
            var m = new Matrix4x4();
            if (Orthographic)
            {
                var halfHeight = MathF.Max(OrthographicSize, 1e-6f);
                m.M11 = 1f / (halfHeight * aspect);
                m.M22 = 1f / halfHeight;
                m.M33 = 2f / (far - near);
                m.M43 = -(far + near) / (far - near);
                m.M44 = 1;
                return m;
            }
            var f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            m.M11 = f / aspect;
            m.M22 = f;
            m.M33 = (far + near) / (far - near);
            m.M34 = 1;
            m.M43 = -2f * far * near / (far - near);
            return m;
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>A world point as viewport x and y (0 to 1) and its distance in front of the camera in z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1) * 0.5f, (clip.Y / w + 1) * 0.5f, depth);
    }

    /// <summary>A world point as screen pixels and its distance in front of the camera in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport x and y, <paramref name="viewport"/>.Z world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToLocal(new Vector2(viewport.X, viewport.Y), viewport.Z);
        return Vector3.Transform(local, Owner.Rotation) + Owner.Position;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewportPoint(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        var direction = Orthographic ? Owner.Forward : origin - Owner.Position;
        return new Ray(origin, direction);
    }

    /// <summary>How many target pixels one world unit covers at <paramref name="depth"/> in front of the camera.</summary>
    public float PixelsPerUnitAt(float depth)
    {
        var height = PixelRect.Height;
        if (Orthographic)
            return height / (2f * MathF.Max(OrthographicSize, 1e-6f));
        var half = MathF.Max(depth, NearClip) * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return height / (2f * half);
    }

    private Vector3 ViewportToLocal(Vector2 viewport, float depth)
    {
        var nx = viewport.X * 2 - 1;
        var ny = viewport.Y * 2 - 1;
        if (Orthographic)
            return new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, depth);
        var half = MathF.Tan(FieldOfView * MathF.PI / 360f) * depth;
        return new Vector3(nx * half * Aspect, ny * half, depth);
    }

    internal void RaiseBeforeRender() => beforeRender.Raise(this);

    internal void RaiseAfterRender() => afterRender.Raise(this);

    protected internal override void OnEnabled()
    {
        if (!Loop.CameraList.Contains(this))
            Loop.CameraList.Add(this);
    }

    protected internal override void OnDisabled() => Loop.CameraList.Remove(this);
}
