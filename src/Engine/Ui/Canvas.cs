using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// The root of a tree of UI objects, and what draws it. A canvas draws its graphics in hierarchy order (later
/// children on top), inheriting the alpha of canvas groups and clipping by masks. A nested canvas draws as part of
/// its parent unless it overrides sorting, when it draws on its own with its own sorting layer and order.
/// Screen canvases size their root rectangle to the screen through the scaler settings, so that the layout is the
/// same at any window size and density; overlay ones draw in screen space, after every camera.
/// </summary>
public sealed class Canvas : Component, IDrawable
{
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenOverlay;
    private int sortingLayer;
    private int sortingOrder;
    private bool overrideSorting;
    // Registration and what was last applied belong to this instance: a copy registers and applies afresh.
    [NotCopied]
    private bool registered;
    [NotCopied]
    private bool layoutDirty = true;
    [NotCopied]
    private int appliedScreenVersion = -1;
    private int appliedCameraPose = -1;
    private CanvasRenderMode appliedMode;
    private Vector2 appliedReference;
    private float appliedMatch = -1;
    private CanvasScaleMode appliedScaleMode;

    /// <summary>
    /// The canvases of <paramref name="loop"/> that draw on their own (roots and those that override sorting), live
    /// and enabled, in the order they were enabled.
    /// </summary>
    public static IReadOnlyList<Canvas> DrawnIn(GameLoop loop) => loop.Local<DrawnCanvases>().List;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode == value)
                return;
            renderMode = value;
            Reregister();
        }
    }

    /// <summary>The camera that a camera canvas stands before and that world canvases turn pointers into rays with.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a camera canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = 10f;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreen;

    /// <summary>The screen size, in canvas units, that the layout is designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 scales to match the reference width, 1 the height, and between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit, as last computed.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Whether a nested canvas draws on its own with its own sorting rather than as part of its parent.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            if (overrideSorting == value)
                return;
            overrideSorting = value;
            Reregister();
        }
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayer);
        set => sortingLayer = SortingLayers.IndexOf(value);
    }

    public int SortingLayer => IsNested && !overrideSorting ? Parent!.SortingLayer : sortingLayer;

    public int SortingOrder
    {
        get => IsNested && !overrideSorting ? Parent!.SortingOrder : sortingOrder;
        set => sortingOrder = value;
    }

    public int Layer => Owner.Layer;

    public Vector3 SortPosition => Owner.Position;

    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>True for an overlay tree, drawn in screen pixels over every camera.</summary>
    public bool IsScreenSpace => Root.renderMode == CanvasRenderMode.ScreenOverlay;

    /// <summary>The nearest canvas above this one, or none for a root.</summary>
    public Canvas? Parent => Owner.Parent?.FindInParents<Canvas>(includeInactive: true);

    public bool IsNested => Parent != null;

    /// <summary>The top canvas of this tree, whose render mode and camera the whole tree follows.</summary>
    public Canvas Root
    {
        get
        {
            var canvas = this;
            while (canvas.Parent is { } up)
                canvas = up;
            return canvas;
        }
    }

    /// <summary>Whether this canvas draws by itself rather than inside its parent.</summary>
    public bool DrawsItself => !IsNested || overrideSorting;

    public UiRect RootRect => Owner.GetOrAdd<UiRect>();

    /// <summary>The canvas an object's UI belongs to: the nearest one at or above it.</summary>
    public static Canvas? Of(SceneObject obj) => obj.FindInParents<Canvas>(includeInactive: true);

    /// <summary>Asks for the layout of the tree to be rebuilt before its next use.</summary>
    internal void MarkLayoutDirty() => layoutDirty = true;

    /// <summary>Sizes the root to the screen and rebuilds the layout when anything asked for it; drawing and pointers call this first.</summary>
    public void Prepare()
    {
        var root = Root;
        if (root != this)
        {
            root.Prepare();
            return;
        }
        ApplyRoot();
        if (!layoutDirty)
            return;
        layoutDirty = false;
        LayoutRebuilder.Rebuild(RootRect);
        RefreshTree(Owner);
    }

    private static void RefreshTree(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
            return;
        node.Get<UiRect>()?.Refresh();
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            RefreshTree(children[i]);
    }

    private void ApplyRoot()
    {
        if (renderMode == CanvasRenderMode.World)
        {
            appliedMode = renderMode;
            return;
        }
        var cameraPose = renderMode == CanvasRenderMode.ScreenCamera && WorldCamera != null ? WorldCamera.Owner.PoseVersion : -1;
        if (appliedScreenVersion == Screen.Version && appliedMode == renderMode && appliedReference == ReferenceResolution
            && appliedMatch == MatchWidthOrHeight && appliedScaleMode == ScaleMode && appliedCameraPose == cameraPose)
            return;
        appliedScreenVersion = Screen.Version;
        appliedMode = renderMode;
        appliedReference = ReferenceResolution;
        appliedMatch = MatchWidthOrHeight;
        appliedScaleMode = ScaleMode;
        appliedCameraPose = cameraPose;

        var screen = new Vector2(Screen.Width, Screen.Height);
        ScaleFactor = ComputeScale(screen);
        var rect = RootRect;
        rect.SetRootSize(screen / ScaleFactor, new Vector2(0.5f, 0.5f));
        if (renderMode == CanvasRenderMode.ScreenCamera && WorldCamera != null)
            PlaceBeforeCamera(WorldCamera, screen);
        else
        {
            Owner.Rotation = Quaternion.Identity;
            Owner.Position = new Vector3(screen / 2, 0);
            Owner.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        }
        rect.MarkDirty();
        layoutDirty = true;
    }

    private float ComputeScale(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPointSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return Screen.Density;
        // Blending in log space keeps a screen twice as wide and half as tall at the same scale when matching halfway.
        var byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, byWidth + (byHeight - byWidth) * match);
    }

    private void PlaceBeforeCamera(Camera camera, Vector2 screen)
    {
        // The canvas stands in the plane square to the camera's view at the plane distance.
        var forward = camera.Owner.Forward;
        var planePoint = camera.Owner.Position + forward * PlaneDistance;
        var plane = new Plane(forward, -Vector3.Dot(forward, planePoint));
        var center = OnPlane(camera, plane, screen / 2);
        var left = OnPlane(camera, plane, new Vector2(0, screen.Y / 2));
        var right = OnPlane(camera, plane, new Vector2(screen.X, screen.Y / 2));
        var unitsPerPixel = Vector3.Distance(left, right) / screen.X;
        Owner.Rotation = camera.Owner.Rotation;
        Owner.Position = center;
        var scale = unitsPerPixel * ScaleFactor;
        Owner.LocalScale = new Vector3(scale, scale, scale);
    }

    private static Vector3 OnPlane(Camera camera, Plane plane, Vector2 screenPixels)
    {
        var ray = camera.ScreenPointToRay(screenPixels);
        return ray.Intersect(plane, out var distance) ? ray.GetPoint(distance) : ray.Origin;
    }

    public void PrepareDraw(DrawContext context)
    {
        Prepare();
        var alpha = InheritedAlpha(Owner.Parent);
        if (alpha <= 0)
            return;
        PrepareNode(context, Owner, alpha, isStart: true);
    }

    // Reaches the graphics that DrawNode would draw, and no others.
    private static void PrepareNode(DrawContext context, SceneObject node, float alpha, bool isStart)
    {
        if (!Enter(node, isStart, ref alpha, out var mask))
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count && (mask == null || mask.ShowGraphic); i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                graphic.PrepareDraw(context);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            PrepareNode(context, children[i], alpha, isStart: false);
    }

    // Whether a node of the canvas is drawn, with the alpha its group gives and the mask it clips by. A nested
    // canvas that draws itself is not, from here.
    private static bool Enter(SceneObject node, bool isStart, ref float alpha, out Mask? mask)
    {
        mask = null;
        if (!node.ActiveInHierarchy)
            return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true, DrawsItself: true } when !isStart:
                    return false;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }
        return alpha > 0;
    }

    public void Draw(DrawContext context)
    {
        Prepare();
        var alpha = InheritedAlpha(Owner.Parent);
        if (alpha <= 0)
            return;
        DrawNode(context, Owner, alpha, isStart: true);
    }

    private static float InheritedAlpha(SceneObject? node)
    {
        var alpha = 1f;
        for (; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    break;
            }
        }
        return alpha;
    }

    private static void DrawNode(DrawContext context, SceneObject node, float alpha, bool isStart)
    {
        if (!Enter(node, isStart, ref alpha, out var mask))
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && (mask == null || mask.ShowGraphic))
                graphic.Draw(context, alpha);
        }
        if (mask != null)
            context.PushClip(TargetPixels(context, mask.Rect));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(context, children[i], alpha, isStart: false);
        if (mask != null)
            context.PopClip();
    }

    /// <summary>The box in target pixels that a rectangle covers as the context's camera sees it.</summary>
    public static Rect TargetPixels(DrawContext context, UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var viewProjection = context.ViewProjection;
        var size = context.TargetSize;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var clip = Vector4.Transform(new Vector4(corners[i], 1), viewProjection);
            var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
            var pixel = (new Vector2(clip.X, clip.Y) / w * 0.5f + new Vector2(0.5f)) * size;
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The ray that a screen point makes through this canvas's space, or none when the canvas cannot be pointed at.</summary>
    public bool TryGetPointerRay(Vector2 screenPixels, out Physics.Ray ray)
    {
        var root = Root;
        if (root.renderMode == CanvasRenderMode.ScreenOverlay || root.WorldCamera == null)
        {
            ray = new Physics.Ray(new Vector3(screenPixels, -1e6f), Vector3.UnitZ);
            return root.renderMode == CanvasRenderMode.ScreenOverlay;
        }
        ray = root.WorldCamera.ScreenPointToRay(screenPixels);
        return true;
    }

    /// <summary>Whether this canvas sorts above <paramref name="other"/> for pointers: overlays first, then layer and order.</summary>
    internal bool IsAbove(Canvas other)
    {
        var overlay = Root.renderMode == CanvasRenderMode.ScreenOverlay;
        var otherOverlay = other.Root.renderMode == CanvasRenderMode.ScreenOverlay;
        if (overlay != otherOverlay)
            return overlay;
        if (SortingLayer != other.SortingLayer)
            return SortingLayer > other.SortingLayer;
        return SortingOrder > other.SortingOrder;
    }

    protected internal override void OnEnabled()
    {
        Owner.GetOrAdd<UiRect>();
        appliedScreenVersion = -1;
        layoutDirty = true;
        Register();
    }

    protected internal override void OnDisabled() => Unregister();

    private void Reregister()
    {
        Unregister();
        Register();
    }

    private void Register()
    {
        if (registered || !IsActiveAndEnabled || !DrawsItself)
            return;
        registered = true;
        Loop.Local<DrawnCanvases>().List.Add(this);
        Loop.Drawables.Add(this);
    }

    private void Unregister()
    {
        if (!registered)
            return;
        registered = false;
        Loop.Local<DrawnCanvases>().List.Remove(this);
        Loop.Drawables.Remove(this);
    }

    // One loop's canvases that draw on their own; kept in enabling order, which settles ties between equals.
    private sealed class DrawnCanvases
    {
        public readonly List<Canvas> List = [];
    }
}
