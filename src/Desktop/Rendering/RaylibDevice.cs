/*
 * Turns the engine's drawing calls into Rlgl calls and hands out OpenGL ids, cast to int, as
 * handles. Tables keyed by those ids keep what is needed later to draw, read back or free targets,
 * programs and meshes. The chosen program, textures and target are remembered in fields, because
 * the layer drops bindings of its own accord; both draw calls go through Apply, which sets the
 * fixed state and then binds program and textures again. A caller picks target and viewport, then
 * program, uniforms and textures, then draws. EndFrame forgets program and textures, so the next
 * frame has to choose them anew.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using BrindleHollow.Engine.Graphics;
using Raylib_cs;
using BlendMode = BrindleHollow.Engine.Graphics.BlendMode;
using Color = BrindleHollow.Engine.Graphics.Color;
using TextureFilter = BrindleHollow.Engine.Graphics.TextureFilter;

namespace BrindleHollow.Desktop.Rendering;

/// <summary>
/// The graphics device of the window, on Raylib's OpenGL layer: streamed vertex batches, meshes in their own
/// vertex arrays, frame buffers for render textures, and programs compiled from GLSL at run time. It needs the
/// window to exist; all calls come from the main thread.
/// </summary>
public sealed unsafe class RaylibDevice : IGraphicsDevice, IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int GlOne = 1;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
    private const int MagFilter = 0x2800;
    private const int MinFilter = 0x2801;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Nearest = 0x2600;
    private const int Linear = 0x2601;
    private const int RepeatWrap = 0x2901;
    private const int ClampToEdge = 0x812F;
    /// <summary>
    /// 65536, the number of corners a 16-bit index can tell apart (0 to 65535).
    /// </summary>
    private const int BatchVertices = ushort.MaxValue + 1;
    /// <summary>
    /// A multiple of three, so that cutting a longer index list into pieces of this size never
    /// splits a triangle.
    /// </summary>
    private const int BatchIndices = 3 * 65536;
    /// <summary>
    /// Bytes per mesh corner: position 12, normal 12, texture coordinate 8 and colour 4.
    /// </summary>
    private const int MeshStride = 36;
    private const int GlTexture2D = 0x0DE1;
    private const int GlSwizzleAlpha = 0x8E45;
    private const int GlRed = 0x1903;

    /// <summary>
    /// The driver's glTexParameteri, looked up for the first coverage texture and then shared by
    /// every device; null until then.
    /// </summary>
    private static delegate* unmanaged<int, int, int, void> setTextureParameter;

    /// <summary>
    /// Keyed by frame buffer id. The colour texture is freed separately from its frame buffer, and
    /// ReadPixels needs the size.
    /// </summary>
    private readonly Dictionary<int, (uint ColorTexture, int Width, int Height)> targets = [];
    private readonly Dictionary<int, Shader> programs = [];
    /// <summary>
    /// Count is the number of indices the mesh was made from. An Ebo of 0 marks a mesh stored
    /// without indices, whose corners are drawn in sequence.
    /// </summary>
    private readonly Dictionary<int, (uint Vao, uint Vbo, uint Ebo, int Count)> meshes = [];
    private readonly uint batchVao;
    private readonly uint batchVbo;
    private readonly uint batchEbo;
    /// <summary>
    /// The texture id wanted on each unit, 0 for none. Apply trusts this record rather than what
    /// the driver has bound at the moment.
    /// </summary>
    private readonly int[] boundTextures = new int[8];
    /// <summary>
    /// The frame buffer id drawn into; 0 is the window.
    /// </summary>
    private int boundTarget;
    private int currentProgram;
    private bool disposed;

    public RaylibDevice()
    {
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The graphics device needs an open window.");
        // The vertex array stays bound while both buffers are made, so it records the attribute
        // layout and the index buffer; a draw then only has to bind the array.
        batchVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(batchVao);
        batchVbo = Rlgl.LoadVertexBuffer(null, BatchVertices * sizeof(DrawVertex), true);
        // The offsets must match the fields of DrawVertex: position at 0, texture coordinate at
        // 12, four colour bytes at 20, which reach the shader scaled from 0..255 to 0..1. Location
        // 2 is left out here, as only meshes carry normals.
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, sizeof(DrawVertex), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, sizeof(DrawVertex), 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, sizeof(DrawVertex), 20);
        Rlgl.EnableVertexAttribute(3);
        batchEbo = Rlgl.LoadVertexBufferElement(null, BatchIndices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    public int CreateTexture(int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels, TextureFilter filter, bool repeat)
    {
        Flush();
        uint id;
        // An empty span reserves the storage without filling it; its pixels are undefined until an
        // update or a draw writes them.
        fixed (byte* data = pixels)
            id = Rlgl.LoadTexture(pixels.IsEmpty ? null : data, width, height, LayerFormat(format), 1);
        if (id == 0)
            throw new InvalidOperationException($"The device could not make a {width}x{height} texture.");
        if (format == TextureFormat.Alpha8)
            SampleCoverageEverywhere(id);
        SetTextureSampling((int)id, filter, repeat);
        return (int)id;
    }

    /// <summary>
    /// Overwrites the pixels from the texture's first corner and keeps its id, so existing bindings
    /// stay valid.
    /// </summary>
    public void UpdateTexture(int texture, int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels)
    {
        Flush();
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture((uint)texture, 0, 0, width, height, LayerFormat(format), data);
    }

    /// <summary>
    /// The span begins with the first row sent, not with row 0 of the texture: a top of 10 and 4
    /// rows replace rows 10 to 13 from the span's first 4 rows.
    /// </summary>
    public void UpdateTextureRows(int texture, int width, int top, int rows, TextureFormat format, ReadOnlySpan<byte> pixels)
    {
        Flush();
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture((uint)texture, 0, top, width, rows, LayerFormat(format), data);
    }

    /// <summary>
    /// Sets how many bytes a pixel takes in the caller's span: one for Alpha8, four for every other
    /// format.
    /// </summary>
    private static PixelFormat LayerFormat(TextureFormat format) =>
        format == TextureFormat.Alpha8 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;

    // The layer samples a one-channel texture as grey on opaque; coverage is premultiplied white, so its one
    // channel is read into alpha as well. The layer has no call for that, so it is set on the driver directly.
    private static void SampleCoverageEverywhere(uint texture)
    {
        if (setTextureParameter == null)
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var library) || !NativeLibrary.TryGetExport(library, "glTexParameteri", out var export))
                throw new InvalidOperationException("The OpenGL library does not answer, so a coverage texture cannot be made.");
            setTextureParameter = (delegate* unmanaged<int, int, int, void>)export;
        }
        // The driver call works on whichever texture is bound, so this one is bound for it and
        // unbound after. That can displace a texture chosen by BindTexture, which Apply puts back
        // before the next draw.
        Rlgl.EnableTexture(texture);
        setTextureParameter(GlTexture2D, GlSwizzleAlpha, GlRed);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Shrinking and enlarging use the same plain filter because textures are made with a single
    /// level, without mipmaps.
    /// </summary>
    public void SetTextureSampling(int texture, TextureFilter filter, bool repeat)
    {
        var mode = filter == TextureFilter.Point ? Nearest : Linear;
        var wrap = repeat ? RepeatWrap : ClampToEdge;
        Rlgl.TextureParameters((uint)texture, MagFilter, mode);
        Rlgl.TextureParameters((uint)texture, MinFilter, mode);
        Rlgl.TextureParameters((uint)texture, WrapS, wrap);
        Rlgl.TextureParameters((uint)texture, WrapT, wrap);
    }

    public void FreeTexture(int texture)
    {
        // Anything the layer still has waiting may use this texture, so it is sent before the
        // texture goes.
        Flush();
        Unbind(texture);
        Rlgl.UnloadTexture((uint)texture);
    }

    /// <summary>
    /// Clears every unit holding the texture, since one texture may sit on several. Otherwise Apply
    /// would bind a dead id, or a newer texture to which the driver gave the same id.
    /// </summary>
    private void Unbind(int texture)
    {
        for (var unit = 0; unit < boundTextures.Length; unit++)
        {
            if (boundTextures[unit] == texture)
                boundTextures[unit] = 0;
        }
    }

    public int CreateRenderTarget(int width, int height, bool depth, out int colorTexture)
    {
        Flush();
        var fbo = Rlgl.LoadFramebuffer();
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        SetTextureSampling((int)color, TextureFilter.Bilinear, false);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth)
        {
            // Made as a render buffer, so depth can be tested against but not sampled. Its id is
            // not kept: the layer deletes the attached depth together with the frame buffer.
            var depthBuffer = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(fbo, depthBuffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        if (!Rlgl.FramebufferComplete(fbo))
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(color);
            throw new InvalidOperationException($"The device could not make a {width}x{height} render target.");
        }
        // Attaching and checking leave the window's frame buffer bound, so the target in use
        // before the call is bound again.
        RestoreTarget();
        targets[(int)fbo] = (color, width, height);
        colorTexture = (int)color;
        return (int)fbo;
    }

    public void FreeRenderTarget(int target)
    {
        Flush();
        // An unknown or already freed target, and 0 for the window, are ignored.
        if (!targets.Remove(target, out var info))
            return;
        Rlgl.UnloadFramebuffer((uint)target);
        Unbind((int)info.ColorTexture);
        Rlgl.UnloadTexture(info.ColorTexture);
        // A target freed while in use hands drawing back to the window.
        if (boundTarget == target)
            SetRenderTarget(0);
    }

    /// <summary>How many times an off-screen target has been bound since the device was made: its passes, for measuring.</summary>
    public long OffscreenBinds { get; private set; }

    /// <summary>
    /// Leaves the viewport as it was, so a caller moving to a target of another size sets that too.
    /// Only a change to an off-screen target is counted: binding 5, 5, 0, 5 from the window adds
    /// two.
    /// </summary>
    public void SetRenderTarget(int target)
    {
        Flush();
        if (target != 0 && target != boundTarget)
            OffscreenBinds++;
        boundTarget = target;
        RestoreTarget();
    }

    private void RestoreTarget()
    {
        if (boundTarget == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer((uint)boundTarget);
    }

    public void SetViewport(PixelRect area) => Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);

    public void Clear(PixelRect area, Color? color, bool depth)
    {
        Flush();
        // Clearing ignores the viewport, so the scissor is what confines it to the area.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        if (color is { } c)
        {
            // Clears hold premultiplied colour, as everything drawn does.
            var straight = (Color32)c;
            // Whole-number division drops the fraction: a channel of 200 at alpha 128 is stored as
            // 25600 / 255 = 100.
            Rlgl.ClearColor((byte)(straight.R * straight.A / 255), (byte)(straight.G * straight.A / 255), (byte)(straight.B * straight.A / 255), straight.A);
        }
        else
        {
            // The layer's clear call wipes colour and depth together, so the one to be kept is
            // shielded by switching off writing to it.
            Rlgl.ColorMask(false, false, false, false);
        }
        if (depth)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        Rlgl.ClearScreenBuffers();
        // Writing is switched on again because draws never set the colour mask themselves and
        // would otherwise leave no colour.
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
    }

    public int CreateProgram(string vertexSource, string fragmentSource)
    {
        Flush();
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib answers a failed compile with its default shader rather than with an error, so
        // getting that id back counts as failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new ShaderException("the program did not compile or link; the device's log names the line.");
        programs[(int)shader.Id] = shader;
        return (int)shader.Id;
    }

    public void FreeProgram(int program)
    {
        if (programs.Remove(program, out var shader))
            Raylib.UnloadShader(shader);
    }

    /// <summary>
    /// Gives -1 for a name the program does not use, which the setters below skip. A program not
    /// made here, or already freed, throws.
    /// </summary>
    public int GetUniformLocation(int program, string name) => Raylib.GetShaderLocation(programs[program], name);

    /// <summary>
    /// Uniforms go to the program in use, so this comes before any SetUniform or SetSampler meant
    /// for it.
    /// </summary>
    public void UseProgram(int program)
    {
        Flush();
        currentProgram = program;
        Rlgl.EnableShader((uint)program);
    }

    public void SetUniform(int location, float value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void SetUniform(int location, Vector3 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void SetUniform(int location, Vector4 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void SetUniform(int location, in Matrix4x4 value)
    {
        // The layer reads its matrices as column-vector ones; ours are row-vector, their transpose.
        if (location >= 0)
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
    }

    /// <summary>
    /// Takes the number of a texture unit, the one given to BindTexture, not a texture id.
    /// </summary>
    public void SetSampler(int location, int unit)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void BindTexture(int unit, int texture)
    {
        if (unit >= boundTextures.Length)
            throw new ArgumentOutOfRangeException(nameof(unit), $"The device binds at most {boundTextures.Length} textures.");
        boundTextures[unit] = texture;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture((uint)texture);
        // Unit 0 is made active again because calls that bind a texture without naming a unit act
        // on the active one.
        Rlgl.ActiveTextureSlot(0);
    }

    public void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices, in RenderState state)
    {
        if (vertices.IsEmpty || indices.IsEmpty)
            return;
        // Only the vertices are limited; any number of indices is accepted and drawn in pieces
        // below.
        if (vertices.Length > BatchVertices)
            throw new ArgumentException($"One draw takes at most {BatchVertices} vertices.", nameof(vertices));
        Apply(state);
        Rlgl.EnableVertexArray(batchVao);
        fixed (DrawVertex* v = vertices)
            Rlgl.UpdateVertexBuffer(batchVbo, v, vertices.Length * sizeof(DrawVertex), 0);
        // Each piece reuses the vertices uploaded once above: 300000 indices become one draw of
        // 196608 and one of 103392.
        for (var start = 0; start < indices.Length; start += BatchIndices)
        {
            var count = Math.Min(BatchIndices, indices.Length - start);
            fixed (ushort* i = indices[start..])
                Rlgl.UpdateVertexBufferElements(batchEbo, i, count * sizeof(ushort), 0);
            Rlgl.DrawVertexArrayElements(0, count, null);
        }
        Rlgl.DisableVertexArray();
    }

    public int CreateMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color32> colors, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices)
    {
        Flush();
        // A corner shared by the triangles of one face is shaded once through an index; the layer's indices are
        // 16 bits wide, so a larger mesh gives each triangle its own corners instead.
        var indexed = positions.Length <= ushort.MaxValue + 1;
        // With 70000 positions and 300000 indices the mesh is stored as 300000 corners, each
        // copied from the position its index names. Normals, colours and texture coordinates are
        // read at the same place as positions, so they must be at least as long.
        var corners = indexed ? positions.Length : indices.Length;
        // At least one blank corner is allotted, so that an empty mesh still has bytes to make its
        // buffer from.
        var bytes = new byte[Math.Max(1, corners) * MeshStride];
        for (var i = 0; i < corners; i++)
        {
            var v = indexed ? i : indices[i];
            var at = bytes.AsSpan(i * MeshStride, MeshStride);
            MemoryMarshal.Write(at, positions[v]);
            MemoryMarshal.Write(at[12..], normals[v]);
            MemoryMarshal.Write(at[24..], uvs[v]);
            MemoryMarshal.Write(at[32..], colors[v]);
        }
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint vbo;
        fixed (byte* data = bytes)
            vbo = Rlgl.LoadVertexBuffer(data, bytes.Length, false);
        // Locations mean the same as in the batch, with normals added at 2. The normal lies before
        // the texture coordinate in the buffer, so locations 1 and 2 take offsets 24 and 12.
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, MeshStride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(2, 3, GlFloat, false, MeshStride, 12);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, MeshStride, 24);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, MeshStride, 32);
        Rlgl.EnableVertexAttribute(3);
        uint ebo = 0;
        if (indexed && indices.Length > 0)
        {
            var narrow = new ushort[indices.Length];
            // Narrowing loses nothing as long as the indices point into the positions, of which an
            // indexed mesh has at most 65536.
            for (var i = 0; i < indices.Length; i++)
                narrow[i] = (ushort)indices[i];
            fixed (ushort* data = narrow)
                ebo = Rlgl.LoadVertexBufferElement(data, narrow.Length * sizeof(ushort), false);
        }
        Rlgl.DisableVertexArray();
        meshes[(int)vao] = (vao, vbo, ebo, indices.Length);
        return (int)vao;
    }

    public void FreeMesh(int mesh)
    {
        if (!meshes.Remove(mesh, out var info))
            return;
        Rlgl.UnloadVertexArray(info.Vao);
        Rlgl.UnloadVertexBuffer(info.Vbo);
        if (info.Ebo != 0)
            Rlgl.UnloadVertexBuffer(info.Ebo);
    }

    public void DrawMesh(int mesh, in RenderState state)
    {
        // An unknown mesh or one without indices draws nothing and leaves the state untouched.
        if (!meshes.TryGetValue(mesh, out var info) || info.Count == 0)
            return;
        Apply(state);
        Rlgl.EnableVertexArray(info.Vao);
        if (info.Ebo != 0)
            Rlgl.DrawVertexArrayElements(0, info.Count, null);
        else
            Rlgl.DrawVertexArray(0, info.Count);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Copies an area of the current target, given from the lower left, as four bytes a pixel with
    /// the bottom row first. The whole target is fetched however small the area is, and the area
    /// must lie inside it.
    /// </summary>
    public void ReadPixels(PixelRect area, Span<byte> rgba)
    {
        Flush();
        if (rgba.Length < area.Width * area.Height * 4)
            throw new ArgumentException("The buffer is smaller than the area.", nameof(rgba));
        int width, height;
        byte* image;
        var flipped = false;
        if (boundTarget != 0 && targets.TryGetValue(boundTarget, out var target))
        {
            (width, height) = (target.Width, target.Height);
            image = (byte*)Rlgl.ReadTexturePixels(target.ColorTexture, width, height, PixelFormat.UncompressedR8G8B8A8);
        }
        else
        {
            (width, height) = (Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
            image = (byte*)Rlgl.ReadScreenPixels(width, height);
            // The window's pixels come back top row first; stored order is bottom first.
            flipped = true;
        }
        try
        {
            var all = new ReadOnlySpan<byte>(image, width * height * 4);
            for (var row = 0; row < area.Height; row++)
            {
                var y = area.Y + row;
                // In a window 600 pixels high, row 0 of the area's count is row 599 of the fetched
                // image.
                var sourceRow = flipped ? height - 1 - y : y;
                all.Slice((sourceRow * width + area.X) * 4, area.Width * 4).CopyTo(rgba[(row * area.Width * 4)..]);
            }
        }
        finally
        {
            // The layer allocated the image outside the garbage collector, so it is freed here
            // even when a copy throws.
            Raylib.MemFree(image);
        }
    }

    private void Apply(in RenderState state)
    {
        // The layer unbinds programs whenever it sends a batch of its own, as a change of blending makes it do:
        // state first, then the program and textures again.
        ApplyFixedState(state);
        Rlgl.EnableShader((uint)currentProgram);
        for (var unit = boundTextures.Length - 1; unit >= 0; unit--)
        {
            // An unused unit is passed over, so it keeps whatever the driver has there.
            if (boundTextures[unit] == 0)
                continue;
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture((uint)boundTextures[unit]);
        }
        Rlgl.ActiveTextureSlot(0);
    }

    private static void ApplyFixedState(in RenderState state)
    {
        if (state.Blend == BlendMode.Replace)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
            // Colours are premultiplied, so the source is added whole and only what lies beneath
            // is dimmed: 100 at alpha 128 over 200 gives 100 + 200 * 127 / 255, about 200. The
            // factors come before the mode, because the layer only stores them until the custom
            // mode is set.
            Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        }
        switch (state.Depth)
        {
            // With the test off OpenGL writes no depth either, so the depth mask need not be
            // touched.
            case DepthMode.Ignore:
                Rlgl.DisableDepthTest();
                break;
            // Hidden behind nearer things, but leaves no depth of its own to hide what is drawn
            // later.
            case DepthMode.Test:
                Rlgl.EnableDepthTest();
                Rlgl.DisableDepthMask();
                break;
            default:
                Rlgl.EnableDepthTest();
                Rlgl.EnableDepthMask();
                break;
        }
        if (state.Cull == CullMode.None)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
            // The layer numbers the faces 0 for front and 1 for back.
            Rlgl.SetCullFace(state.Cull == CullMode.Front ? 0 : 1);
        }
        // An empty rectangle means no clipping at all, not that everything is clipped away.
        if (state.Scissor.IsEmpty)
        {
            Rlgl.DisableScissorTest();
        }
        else
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(state.Scissor.X, state.Scissor.Y, state.Scissor.Width, state.Scissor.Height);
        }
    }

    /// <summary>Puts the state back as the window's own drawing expects it, for whatever draws after the frame.</summary>
    public void EndFrame()
    {
        Flush();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        // The record is cleared along with the driver's bindings; otherwise the next draw would
        // bring this frame's textures back.
        Array.Clear(boundTextures);
        currentProgram = 0;
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        // Back to blending for straight, not premultiplied, colour, which Raylib's own drawing
        // uses.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        SetRenderTarget(0);
    }

    /// <summary>Sends what the layer has gathered of its own, so that our state changes do not reach it.</summary>
    private static void Flush() => Rlgl.DrawRenderBatchActive();

    public void Dispose()
    {
        if (disposed)
            return;
        // Marked first, so a second call returns at once and no id is freed twice. The window must
        // still be open, since the frees need its OpenGL context.
        disposed = true;
        foreach (var (fbo, info) in targets)
        {
            Rlgl.UnloadFramebuffer((uint)fbo);
            Rlgl.UnloadTexture(info.ColorTexture);
        }
        targets.Clear();
        foreach (var shader in programs.Values)
            Raylib.UnloadShader(shader);
        programs.Clear();
        foreach (var mesh in meshes.Values)
        {
            Rlgl.UnloadVertexArray(mesh.Vao);
            Rlgl.UnloadVertexBuffer(mesh.Vbo);
        }
        meshes.Clear();
        Rlgl.UnloadVertexArray(batchVao);
        Rlgl.UnloadVertexBuffer(batchVbo);
        Rlgl.UnloadVertexBuffer(batchEbo);
    }
}
