/*
 * Stands in for a graphics device by turning calls into bookkeeping. Create calls hand out integer
 * handles and store a size, an index count or a pair of shader sources; free calls drop the entry
 * again. Binding calls set the current target, program and textures, and a draw or clear copies
 * the state it needs from them into a list, so binding has to come before drawing. Uniform values
 * go to the program in use and stay with it when another is selected. Many misuses, such as a
 * wrong pixel count or an unknown texture, throw.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A device that draws nothing and keeps account instead: what lives on it, what each draw was given, and the
/// uniform values of each program. The loop runs on it without a window, and tests read it.
/// </summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    private readonly Dictionary<int, (int Width, int Height)> textures = [];
    /// <summary>
    /// Maps each render target to the handle of its colour texture, which also has its own entry in
    /// the textures.
    /// </summary>
    private readonly Dictionary<int, int> targets = [];
    private readonly Dictionary<int, ProgramRecord> programs = [];
    /// <summary>
    /// Holds only the index count of each mesh, which is what a draw record reports for it.
    /// </summary>
    private readonly Dictionary<int, int> meshes = [];
    /// <summary>
    /// One counter serves textures, targets, programs and meshes, so no two share a handle. It
    /// starts at 1, which leaves 0 free to mean no program or no mesh in a draw record.
    /// </summary>
    private int nextHandle = 1;
    private ProgramRecord? current;
    private readonly int[] boundTextures = new int[16];

    /// <summary>One draw as the device received it.</summary>
    public readonly record struct DrawRecord(int Target, int Program, int Texture, int Vertices, int Indices, int Mesh, RenderState State);

    /// <summary>A compiled program: its sources and the last value sent to each of its uniforms.</summary>
    public sealed class ProgramRecord(int id, string vertex, string fragment)
    {
        /// <summary>
        /// Vectors and matrices are keyed by the location found here, so a value can be looked up
        /// by name only after the name's location was requested.
        /// </summary>
        internal readonly Dictionary<string, int> Locations = new(StringComparer.Ordinal);
        internal readonly Dictionary<int, Vector4> Vectors = [];
        internal readonly Dictionary<int, Matrix4x4> Matrices = [];

        public int Id { get; } = id;

        public string Vertex { get; } = vertex;

        public string Fragment { get; } = fragment;

        /// <summary>The last vector (or number, in x) sent to the named uniform; none when it was never set.</summary>
        public Vector4? Uniform(string name) => Locations.TryGetValue(name, out var at) && Vectors.TryGetValue(at, out var v) ? v : null;

        public Matrix4x4? MatrixUniform(string name) => Locations.TryGetValue(name, out var at) && Matrices.TryGetValue(at, out var m) ? m : null;
    }

    /// <summary>Every draw since the list was last cleared; tests clear it.</summary>
    public List<DrawRecord> Draws { get; } = new(1024);

    /// <summary>Every clear since the list was last cleared: target, area, colour and depth.</summary>
    public List<(int Target, PixelRect Area, Color? Color, bool Depth)> Clears { get; } = new(64);

    public int BoundTarget { get; private set; }

    /// <summary>
    /// Includes the colour textures of render targets, so one new target raises this by one as
    /// well.
    /// </summary>
    public int LiveTextures => textures.Count;

    public int LiveTargets => targets.Count;

    public int LiveMeshes => meshes.Count;

    /// <summary>
    /// Counts full uploads, row updates and texture creation, even creation without pixels; a new
    /// render target therefore adds one.
    /// </summary>
    public int TextureUploads { get; private set; }

    /// <summary>The last rows replaced alone: where they start, how many, and their premultiplied pixels.</summary>
    public (int Top, int Rows, byte[] Pixels)? LastRowsUpdate { get; private set; }

    /// <summary>Whether the pixels of each upload are kept in <see cref="LastUpload"/>.</summary>
    public bool KeepsUploads { get; init; }

    /// <summary>The premultiplied pixels of the last texture upload, when <see cref="KeepsUploads"/> is set.</summary>
    public byte[] LastUpload { get; private set; } = [];

    public IReadOnlyCollection<ProgramRecord> Programs => programs.Values;

    /// <summary>The program whose sources contain <paramref name="text"/>, most recent first.</summary>
    public ProgramRecord? FindProgram(string text) =>
        programs.Values.OrderByDescending(p => p.Id).FirstOrDefault(p => p.Vertex.Contains(text, StringComparison.Ordinal) || p.Fragment.Contains(text, StringComparison.Ordinal));

    public ProgramRecord Program(int id) => programs[id];

    public (int Width, int Height) TextureSize(int texture) => textures[texture];

    /// <summary>The colour texture of a render target, as blits from that target sample it.</summary>
    public int ColorTexture(int target) => targets[target];

    public int CreateTexture(int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels, TextureFilter filter, bool repeat)
    {
        // Empty pixels are accepted and mean storage without content; otherwise the length must
        // match exactly. A 4x2 texture takes 8 bytes as Alpha8 and 32 in any other format.
        if (!pixels.IsEmpty && pixels.Length != width * height * BytesPerPixel(format))
            throw new ArgumentException($"A {width}x{height} {format} texture takes {width * height * BytesPerPixel(format)} bytes, not {pixels.Length}.");
        var id = nextHandle++;
        textures[id] = (width, height);
        Keep(pixels);
        return id;
    }

    public void UpdateTexture(int texture, int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels)
    {
        if (!textures.ContainsKey(texture))
            throw new InvalidOperationException($"Texture {texture} does not exist.");
        // Unlike creation, an update needs its pixels: an empty span fails here for any texture
        // with an area.
        if (pixels.Length != width * height * BytesPerPixel(format))
            throw new ArgumentException($"A {width}x{height} {format} texture takes {width * height * BytesPerPixel(format)} bytes, not {pixels.Length}.");
        Keep(pixels);
    }

    private static int BytesPerPixel(TextureFormat format) => format == TextureFormat.Alpha8 ? 1 : 4;

    private void Keep(ReadOnlySpan<byte> rgba)
    {
        TextureUploads++;
        if (KeepsUploads)
            LastUpload = rgba.ToArray();
    }

    public void UpdateTextureRows(int texture, int width, int top, int rows, TextureFormat format, ReadOnlySpan<byte> pixels)
    {
        if (!textures.TryGetValue(texture, out var size))
            throw new InvalidOperationException($"Texture {texture} does not exist.");
        // The rows must span the full width and stay within the height given at creation. With a
        // height of 8, top 6 and 2 rows fit (6 + 2 = 8), while top 7 and 2 rows reach 9 and throw.
        if (width != size.Width || top < 0 || top + rows > size.Height || pixels.Length != width * rows * BytesPerPixel(format))
            throw new ArgumentException($"Rows {top} to {top + rows} do not fit texture {texture} of {size.Width}x{size.Height} with {pixels.Length} bytes.");
        TextureUploads++;
        // Kept whether or not KeepsUploads is set, and LastUpload is left alone.
        LastRowsUpdate = (top, rows, pixels.ToArray());
    }

    public void SetTextureSampling(int texture, TextureFilter filter, bool repeat)
    {
    }

    public void FreeTexture(int texture)
    {
        if (!textures.Remove(texture))
            throw new InvalidOperationException($"Texture {texture} was freed twice.");
    }

    public int CreateRenderTarget(int width, int height, bool depth, out int colorTexture)
    {
        // The texture takes the first handle and the target the next: on a fresh device the
        // texture is 1 and the target 2.
        colorTexture = CreateTexture(width, height, TextureFormat.Rgba32, default, TextureFilter.Bilinear, false);
        var id = nextHandle++;
        targets[id] = colorTexture;
        return id;
    }

    public void FreeRenderTarget(int target)
    {
        if (!targets.Remove(target, out var color))
            throw new InvalidOperationException($"Render target {target} was freed twice.");
        // The target owns its colour texture, so both go together; freeing that texture separately
        // afterwards throws.
        textures.Remove(color);
    }

    public void SetRenderTarget(int target) => BoundTarget = target;

    public void SetViewport(PixelRect area)
    {
    }

    public void Clear(PixelRect area, Color? color, bool depth) => Clears.Add((BoundTarget, area, color, depth));

    public int CreateProgram(string vertexSource, string fragmentSource)
    {
        var id = nextHandle++;
        programs[id] = new ProgramRecord(id, vertexSource, fragmentSource);
        return id;
    }

    /// <summary>
    /// An unknown handle is ignored here, where the other free methods throw.
    /// </summary>
    public void FreeProgram(int program) => programs.Remove(program);

    public int GetUniformLocation(int program, string name)
    {
        var record = programs[program];
        // A plain text search of both sources, with no parsing. A name found in neither gets -1,
        // which the uniform setters ignore.
        if (!record.Vertex.Contains(name, StringComparison.Ordinal) && !record.Fragment.Contains(name, StringComparison.Ordinal))
            return -1;
        if (!record.Locations.TryGetValue(name, out var at))
            record.Locations[name] = at = record.Locations.Count;
        return at;
    }

    /// <summary>
    /// Passing 0 leaves no program in use, so uniform calls do nothing and draws record program 0.
    /// Any other handle must exist, or the lookup throws.
    /// </summary>
    public void UseProgram(int program) => current = program == 0 ? null : programs[program];

    public void SetUniform(int location, float value) => Store(location, new Vector4(value, 0, 0, 0));

    public void SetUniform(int location, Vector3 value) => Store(location, new Vector4(value, 0));

    public void SetUniform(int location, Vector4 value) => Store(location, value);

    public void SetUniform(int location, in Matrix4x4 value)
    {
        if (location >= 0 && current != null)
            current.Matrices[location] = value;
    }

    /// <summary>
    /// The unit is stored as a number in x, so a sampler set to unit 2 reads back through Uniform
    /// as (2, 0, 0, 0).
    /// </summary>
    public void SetSampler(int location, int unit) => Store(location, new Vector4(unit, 0, 0, 0));

    private void Store(int location, Vector4 value)
    {
        if (location >= 0 && current != null)
            current.Vectors[location] = value;
    }

    public void BindTexture(int unit, int texture) => boundTextures[unit] = texture;

    /// <summary>
    /// Records counts, not geometry, and only the texture on unit 0. Mesh 0 marks a draw whose
    /// vertices were passed directly.
    /// </summary>
    public void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices, in RenderState state) =>
        Draws.Add(new DrawRecord(BoundTarget, current?.Id ?? 0, boundTextures[0], vertices.Length, indices.Length, 0, state));

    public int CreateMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color32> colors, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices)
    {
        var id = nextHandle++;
        meshes[id] = indices.Length;
        return id;
    }

    public void FreeMesh(int mesh)
    {
        if (!meshes.Remove(mesh))
            throw new InvalidOperationException($"Mesh {mesh} was freed twice.");
    }

    /// <summary>
    /// Vertices is recorded as 0 because the data belongs to the mesh; the index count comes from
    /// its creation. A freed mesh makes the lookup throw.
    /// </summary>
    public void DrawMesh(int mesh, in RenderState state) =>
        Draws.Add(new DrawRecord(BoundTarget, current?.Id ?? 0, boundTextures[0], 0, meshes[mesh], mesh, state));

    /// <summary>
    /// Nothing is rendered, so the whole buffer is zeroed whatever the area.
    /// </summary>
    public void ReadPixels(PixelRect area, Span<byte> rgba) => rgba.Clear();
}
