using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Triangles in an object's own space: positions, normals, vertex colours and texture coordinates, one entry of
/// each per vertex, and three indices per triangle, ordered so that (b − a) × (c − a) points out of its front. The renderer uploads
/// it when first drawn and again after <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private static int live;

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Interlocked.Increment(ref live);
    }

    /// <summary>Meshes made and not yet released.</summary>
    public static int LiveCount => Volatile.Read(ref live);

    public string Name { get; set; }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Color32[] Colors { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around every position, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    internal object? DeviceHandle { get; set; }

    internal int UploadedVersion { get; set; } = -1;

    /// <summary>
    /// Replaces the contents. Missing normals are computed flat per triangle's vertices; missing colours are white;
    /// missing texture coordinates are zero.
    /// </summary>
    public void Set(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color32[]? colors = null, Vector2[]? uvs = null)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, which is not a whole number of triangles.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{Name}' has the index {index} but only {positions.Length} vertices.", nameof(indices));
        }
        CheckLength(normals, positions.Length, nameof(normals));
        CheckLength(colors, positions.Length, nameof(colors));
        CheckLength(uvs, positions.Length, nameof(uvs));
        Positions = positions;
        Indices = indices;
        Normals = normals ?? ComputeNormals(positions, indices);
        Colors = colors ?? Enumerable.Repeat(Color32.White, positions.Length).ToArray();
        Uvs = uvs ?? new Vector2[positions.Length];
        Bounds = ComputeBounds(positions);
        Version++;
    }

    private void CheckLength<T>(T[]? values, int count, string name)
    {
        if (values != null && values.Length != count)
            throw new ArgumentException($"Mesh '{Name}' has {count} vertices but {values.Length} {name}.", name);
    }

    /// <summary>Normals that average the faces around each vertex, weighted by their area.</summary>
    public static Vector3[] ComputeNormals(Vector3[] positions, int[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            normals[indices[i]] += face;
            normals[indices[i + 1]] += face;
            normals[indices[i + 2]] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] positions)
    {
        if (positions.Length == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// Puts the mesh on the device at the start of the renderer's next frame rather than in the frame that first
    /// draws it, so that a scene about to appear can spread its uploads over the frames before.
    /// </summary>
    public void RequestUpload()
    {
        if (!IsReleased)
            DeviceUploads.Queue(this);
    }

    /// <summary>Frees the mesh on the device at the next frame.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        Interlocked.Decrement(ref live);
        DeviceReleases<Mesh>.Queue(this, DeviceHandle != null);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
