using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Meshes;

/// <summary>
/// Gathers flat-shaded faces into one mesh: every face has its own corners, so each keeps its own normal and
/// colour, which gives the faceted low-poly look. Faces are counter-clockwise seen from outside; each shape is
/// placed by an optional transform, and a mirroring transform keeps the faces turned outwards.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds a flat polygon given counter-clockwise from the side it faces; concave outlines are fine.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, Color32 color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        Span<Vector3> ring = corners.Length <= 64 ? stackalloc Vector3[corners.Length] : new Vector3[corners.Length];
        var n = 0;
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, m);
            if (n > 0 && Vector3.DistanceSquared(p, ring[n - 1]) < 1e-12f)
                continue;
            ring[n++] = p;
        }
        while (n > 1 && Vector3.DistanceSquared(ring[0], ring[n - 1]) < 1e-12f)
            n--;
        if (n < 3)
            return this;
        ring = ring[..n];
        if (m.GetDeterminant() < 0)
            ring.Reverse();

        var normal = NewellNormal(ring);
        if (normal.LengthSquared() < 1e-20f)
            return this;
        normal = Vector3.Normalize(normal);
        var u = Vector3.Normalize(ring[1] - ring[0]);
        var v = Vector3.Cross(normal, u);

        var first = positions.Count;
        foreach (var p in ring)
        {
            positions.Add(p);
            normals.Add(normal);
            colors.Add(color);
            uvs.Add(new Vector2(Vector3.Dot(p - ring[0], u), Vector3.Dot(p - ring[0], v)));
        }
        Triangulate(ring, u, v, first);
        return this;
    }

    /// <summary>Adds a triangle, counter-clockwise seen from the side it faces.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 color, Matrix4x4? transform = null) =>
        Face([a, b, c], color, transform);

    /// <summary>Adds another mesh's triangles as they are (normals included), placed by the transform and tinted.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4? transform = null, Color32? tint = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var normalMatrix = NormalMatrix(m);
        var first = positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], m));
            var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
            colors.Add(tint is { } t ? Multiply(mesh.Colors[i], t) : mesh.Colors[i]);
            uvs.Add(mesh.Uvs[i]);
        }
        var mirrored = m.GetDeterminant() < 0;
        var source = mesh.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            indices.Add(first + source[i]);
            indices.Add(first + source[mirrored ? i + 2 : i + 1]);
            indices.Add(first + source[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    /// <summary>Adds everything gathered by another builder, placed by the transform and tinted.</summary>
    public MeshBuilder Add(MeshBuilder other, Matrix4x4? transform = null, Color32? tint = null) =>
        Add(other.ToMesh("part"), transform, tint);

    /// <summary>The gathered faces as a new mesh; the builder may go on gathering.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.Set([.. positions], [.. indices], [.. normals], [.. colors], [.. uvs]);
        return mesh;
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;

    private static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    // The normal of a polygon from all its edges, sound for concave and slightly bent outlines alike.
    private static Vector3 NewellNormal(ReadOnlySpan<Vector3> ring)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        return n;
    }

    // Cuts ears off the polygon, seen flat in its own plane, until one triangle is left.
    private void Triangulate(ReadOnlySpan<Vector3> ring, Vector3 u, Vector3 v, int first)
    {
        var count = ring.Length;
        Span<Vector2> flat = count <= 64 ? stackalloc Vector2[count] : new Vector2[count];
        Span<int> left = count <= 64 ? stackalloc int[count] : new int[count];
        for (var i = 0; i < count; i++)
        {
            flat[i] = new Vector2(Vector3.Dot(ring[i], u), Vector3.Dot(ring[i], v));
            left[i] = i;
        }
        var remaining = count;
        var guard = count * count;
        var at = 0;
        while (remaining > 3 && guard-- > 0)
        {
            var i0 = left[(at + remaining - 1) % remaining];
            var i1 = left[at % remaining];
            var i2 = left[(at + 1) % remaining];
            if (IsEar(flat, left[..remaining], i0, i1, i2))
            {
                AddTriangle(first, i0, i1, i2);
                for (var k = at % remaining; k < remaining - 1; k++)
                    left[k] = left[k + 1];
                remaining--;
                at %= remaining;
            }
            else
            {
                at = (at + 1) % remaining;
            }
        }
        // What is left is the last triangle, or (for an outline that crosses itself) a fan of the rest.
        for (var k = 1; k + 1 < remaining; k++)
            AddTriangle(first, left[0], left[k], left[k + 1]);
    }

    private void AddTriangle(int first, int a, int b, int c)
    {
        indices.Add(first + a);
        indices.Add(first + b);
        indices.Add(first + c);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool IsEar(ReadOnlySpan<Vector2> flat, ReadOnlySpan<int> left, int i0, int i1, int i2)
    {
        var a = flat[i0];
        var b = flat[i1];
        var c = flat[i2];
        if (Cross(a, b, c) <= 1e-12f)
            return false;
        foreach (var k in left)
        {
            if (k == i0 || k == i1 || k == i2)
                continue;
            var p = flat[k];
            if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0)
                return false;
        }
        return true;
    }
}
