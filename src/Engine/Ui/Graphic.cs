using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Something a canvas draws in its object's rectangle: a colour, a material, whether it catches the pointer, and
/// the triangles it builds. The triangles are rebuilt only when the graphic or its rectangle changed, into a
/// buffer it keeps, and placed in world space as they are drawn.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    // Caches of what the fields below give: a copy builds its own.
    [NotCopied]
    private readonly UiMesh mesh = new();
    private Color color = Color.White;
    private Color tint = Color.White;
    private Material? material;
    [NotCopied]
    private UiRect? rect;
    [NotCopied]
    private Rect builtFor;
    [NotCopied]
    private bool meshDirty = true;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            SetMeshDirty();
        }
    }

    /// <summary>A multiplier over <see cref="Color"/> that controls set to show their state, leaving the colour itself alone.</summary>
    public Color Tint
    {
        get => tint;
        set
        {
            if (tint == value)
                return;
            tint = value;
            SetMeshDirty();
        }
    }

    /// <summary>The colour the vertices get: the colour under the tint.</summary>
    protected Color32 VertexColor => color * tint;

    /// <summary>The material drawn with; none uses the default sprite material.</summary>
    public Material? Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>Whether the graphic takes the pointer when it is the topmost under it; graphics that do not are looked through.</summary>
    public bool CatchesInput { get; set; } = true;

    /// <summary>The texture drawn with; none draws the vertex colours alone.</summary>
    public virtual Texture? MainTexture => null;

    public UiRect Rect => rect ??= Owner.GetOrAdd<UiRect>();

    /// <summary>The triangles as last built, in the object's own space.</summary>
    public UiMesh Mesh
    {
        get
        {
            EnsureMesh();
            return mesh;
        }
    }

    /// <summary>Asks for the triangles to be built again before the next draw.</summary>
    public void SetMeshDirty() => meshDirty = true;

    /// <summary>Asks the layout around this graphic to be rebuilt, as when its preferred size changed.</summary>
    public void SetLayoutDirty()
    {
        meshDirty = true;
        LayoutRebuilder.MarkForRebuild(Rect);
    }

    /// <summary>Fills <paramref name="target"/> with the graphic's triangles for the rectangle <paramref name="area"/>; a graphic that draws its own way (text) builds none.</summary>
    protected virtual void BuildMesh(UiMesh target, Rect area) { }

    /// <summary>Whether a point in the object's own space is on the graphic; by default anywhere in its rectangle.</summary>
    public virtual bool IsHit(Vector2 local) => Rect.Rect.Contains(local);

    private void EnsureMesh()
    {
        var area = Rect.Rect;
        if (!meshDirty && area == builtFor)
            return;
        meshDirty = false;
        builtFor = area;
        mesh.Clear();
        BuildMesh(mesh, area);
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshEffect { IsActiveAndEnabled: true } effect)
                effect.Apply(mesh);
        }
    }

    /// <summary>Work of this graphic that must be done before the frame's first draw; see <see cref="IDrawable.PrepareDraw"/>.</summary>
    internal virtual void PrepareDraw(DrawContext context)
    {
    }

    /// <summary>Draws the graphic with the alpha of the groups above it multiplied in.</summary>
    internal virtual void Draw(DrawContext context, float alpha)
    {
        EnsureMesh();
        if (mesh.IndexCount == 0)
            return;
        DrawMesh(context, mesh, Owner.LocalToWorld, alpha, MainTexture, material);
    }

    /// <summary>Puts a mesh into world space and hands it to the context.</summary>
    protected static void DrawMesh(DrawContext context, UiMesh source, Matrix4x4 localToWorld, float alpha, Texture? texture, Material? material)
    {
        var local = source.Vertices;
        var world = context.VertexScratch(local.Length);
        var opacity = 0;
        for (var i = 0; i < local.Length; i++)
        {
            var v = local[i];
            var c = v.Color;
            if (alpha < 1)
                c.A = (byte)(c.A * alpha + 0.5f);
            opacity |= c.A;
            world[i] = new DrawVertex(Vector3.Transform(v.Position, localToWorld), v.Uv, c);
        }
        // Through the built-in shaders a wholly transparent mesh changes no pixel, so its fill is spared; a
        // transparent panel that only catches the pointer is often as large as the screen.
        if (opacity == 0 && material?.Shader is null or Material.SpriteShader or Material.SilhouetteShader)
            return;
        context.Triangles(texture, material, world, source.Indices);
    }

    protected internal override void OnEnabled() => SetLayoutDirty();

    protected internal override void OnDisabled() => LayoutRebuilder.MarkForRebuild(Rect);

    /// <summary>Whether this graphic would take a pointer that reaches its object: enabled, catching, and not let through by a group.</summary>
    internal bool CanCatch => CatchesInput && IsActiveAndEnabled && CanvasGroup.AllowsCatching(Owner);

    internal static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var node = obj; node != null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }
}
