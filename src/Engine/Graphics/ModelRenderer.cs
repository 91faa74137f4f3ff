using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>Draws a mesh at its object's pose, in its vertex colours under the sun, tested against depth.</summary>
public sealed class ModelRenderer : DrawableComponent
{
    public Mesh? Mesh { get; set; }

    /// <summary>The material; the lit one unless another is given.</summary>
    public Material Material { get; set; } = Material.DefaultLit;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    public override bool IsVisible => Mesh is { IsReleased: false, Indices.Length: > 0 } && Tint.A > 0;

    public override Vector3 SortPosition => WorldBounds().Center;

    /// <summary>The box around the mesh in world space; a point at the object when it has no mesh.</summary>
    public (Vector3 Min, Vector3 Max, Vector3 Center) WorldBounds()
    {
        if (Mesh is not { } mesh)
        {
            var at = Owner.Position;
            return (at, at, at);
        }
        var (lo, hi) = mesh.Bounds;
        var world = Owner.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
            var p = Vector3.Transform(local, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max, (min + max) * 0.5f);
    }

    public override bool TryGetWorldBounds(out Vector3 min, out Vector3 max)
    {
        (min, max, _) = WorldBounds();
        return Mesh != null;
    }

    public override void Draw(DrawContext context)
    {
        if (Mesh is { } mesh)
            context.Mesh(mesh, Owner.LocalToWorld, Material, Tint);
    }
}
