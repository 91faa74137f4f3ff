using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A soft dark disc on the ground under an object, as if the sun stood high: what grounds a toy on its board.
/// It draws after the meshes of its sorting order (its own order is one higher by default) and is hidden where
/// something stands in front of it.
/// </summary>
public sealed class ContactShadow : DrawableComponent
{
    private static readonly ushort[] QuadIndices = [0, 1, 2, 0, 2, 3];
    private readonly DrawVertex[] corners = new DrawVertex[4];

    public ContactShadow() => SortingOrder = 1;

    /// <summary>The disc's radius in world units; 0 takes it from the mesh beside it.</summary>
    public float Radius { get; set; }

    /// <summary>How much wider than the mesh the disc reaches, when the radius comes from the mesh.</summary>
    public float Spread { get; set; } = 1.15f;

    public float Opacity { get; set; } = 0.4f;

    public Color Color { get; set; } = new(0.16f, 0.1f, 0.14f);

    /// <summary>The height of the ground in world space; none puts the disc at the bottom of the mesh.</summary>
    public float? GroundHeight { get; set; }

    /// <summary>How far above the ground the disc floats, so that the ground does not show through it.</summary>
    public float Lift { get; set; } = 0.015f;

    public override bool IsVisible => Opacity > 0 && ResolveRadius() > 0;

    public override Vector3 SortPosition => Centre();

    public override bool TryGetWorldBounds(out Vector3 min, out Vector3 max)
    {
        var radius = ResolveRadius();
        var centre = Centre();
        min = centre - new Vector3(radius, 0, radius);
        max = centre + new Vector3(radius, 0, radius);
        return true;
    }

    public override void Draw(DrawContext context)
    {
        var radius = ResolveRadius();
        var centre = Centre();
        var color = (Color32)Color.WithAlpha(Color.A * Opacity);
        corners[0] = new DrawVertex(centre + new Vector3(-radius, 0, -radius), new Vector2(0, 1), color);
        corners[1] = new DrawVertex(centre + new Vector3(radius, 0, -radius), new Vector2(1, 1), color);
        corners[2] = new DrawVertex(centre + new Vector3(radius, 0, radius), new Vector2(1, 0), color);
        corners[3] = new DrawVertex(centre + new Vector3(-radius, 0, radius), new Vector2(0, 0), color);
        context.Triangles(BuiltInTextures.SoftDisc, Material.Default, corners, QuadIndices);
    }

    private float ResolveRadius()
    {
        if (Radius > 0)
            return Radius;
        if (Owner.Get<ModelRenderer>() is not { Mesh: not null } model)
            return 0;
        var (min, max, _) = model.WorldBounds();
        return MathF.Max(max.X - min.X, max.Z - min.Z) * 0.5f * Spread;
    }

    private Vector3 Centre()
    {
        Vector3 centre;
        float ground;
        if (Owner.Get<ModelRenderer>() is { Mesh: not null } model)
        {
            var (min, _, middle) = model.WorldBounds();
            centre = middle;
            ground = GroundHeight ?? min.Y;
        }
        else
        {
            centre = Owner.Position;
            ground = GroundHeight ?? centre.Y;
        }
        return new Vector3(centre.X, ground + Lift, centre.Z);
    }
}
