using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Draws a frame on a device: every enabled camera in ascending depth, each with the drawables of the layers it
/// sees, less those whose bounds lie outside its view, in sorting order (sorting layer, sorting order, then far
/// to near), its notices before and after; then the screen-space drawables over everything. It uploads textures
/// and meshes when first drawn or changed, frees released ones, and allocates nothing in a steady frame.
/// </summary>
public sealed class FrameRenderer
{
    private static readonly Comparison<SortEntry> DrawOrder = CompareEntries;
    private static readonly Comparison<Camera> CameraOrder = CompareCameras;
    private readonly FrameDrawContext context;
    private readonly List<Camera> cameras = [];
    private readonly Dictionary<string, ProgramInfo> programs = new(StringComparer.Ordinal);
    // Weak by material: levels make copies of materials, and a binding must not keep one alive after its level.
    // A material drawn both with and without a texture of its own has a binding in each.
    private readonly ConditionalWeakTable<Material, MaterialBinding> bindings = [];
    private readonly ConditionalWeakTable<Material, MaterialBinding> untexturedBindings = [];
    private readonly Action<Texture> freeTexture;
    private readonly Action<Mesh> freeMesh;
    private readonly Action<Mesh> uploadMesh;
    private readonly DrawVertex[] quad = new DrawVertex[4];
    private SortEntry[] entries = new SortEntry[256];
    private byte[] scratch = [];
    private PixelRect screenArea;
    private RenderTexture? boundTexture;
    private bool boundScreen;
    private int deviceTarget = -1;
    private Matrix4x4 passViewProjection;
    private long matrixStamp;
    private Scenes.GameLoop? loop;

    public FrameRenderer(IGraphicsDevice device, ShaderLibrary? shaders = null)
    {
        Device = device;
        Shaders = shaders ?? new ShaderLibrary();
        context = new FrameDrawContext(this);
        freeTexture = FreeTexture;
        freeMesh = FreeMesh;
        uploadMesh = mesh => MeshHandle(mesh);
    }

    /// <summary>The loop whose world is drawn now or was drawn last.</summary>
    internal Scenes.GameLoop? Loop => loop;

    /// <summary>The renderer drawing the frame of the loop running on this thread; blits go through it.</summary>
    public static FrameRenderer? Active => Scenes.GameLoop.Current?.ActiveRenderer;

    public IGraphicsDevice Device { get; }

    public ShaderLibrary Shaders { get; }

    /// <summary>Device draws in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Of the last frame's device draws, those of meshes kept on the device.</summary>
    public int MeshDraws { get; private set; }

    /// <summary>Of the last frame's triangles, those of meshes kept on the device.</summary>
    public int MeshTriangles { get; private set; }

    /// <summary>Draws the frame into the whole game area, as large as the loop's screen says, at the window's lower left.</summary>
    public void Render()
    {
        var screen = Scenes.GameLoop.Running.Screen;
        Render(new PixelRect(0, 0, screen.Width, screen.Height));
    }

    /// <summary>Draws the frame; <paramref name="gameArea"/> is where the game's screen lies in the window, in pixels.</summary>
    public void Render(PixelRect gameArea)
    {
        // A renderer draws the world of the loop whose frame runs on this thread.
        loop = Scenes.GameLoop.Running;
        screenArea = gameArea;
        DrawCalls = 0;
        Triangles = 0;
        MeshDraws = 0;
        MeshTriangles = 0;
        // The host may have bound anything on the device since the last frame.
        deviceTarget = -1;
        DeviceReleases<Texture>.Drain(freeTexture);
        DeviceReleases<Mesh>.Drain(freeMesh);
        DeviceUploads.Drain(uploadMesh);
        var previous = loop!.ActiveRenderer;
        loop.ActiveRenderer = this;
        try
        {
            cameras.Clear();
            var all = loop!.Cameras;
            for (var i = 0; i < all.Count; i++)
            {
                if (all[i].Owner.IsLive)
                    cameras.Add(all[i]);
            }
            cameras.Sort(CameraOrder);
            PrepareDrawables();
            for (var i = 0; i < cameras.Count; i++)
                RenderCamera(cameras[i]);
            RenderScreenSpace();
        }
        finally
        {
            loop.ActiveRenderer = previous;
            RenderTexturePool.EndFrame();
        }
    }

    // Every drawable prepares before the first draw of the frame, so that a texture that its preparing changes
    // (an atlas page) is uploaded before any draw samples it: changed under a draw, software GL would wait for it.
    private void PrepareDrawables()
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsAlive)
                Prepare(camera, camera.ViewProjection, camera.TargetSize);
        }
        var pixels = Matrix4x4.CreateOrthographicOffCenter(0, screenArea.Width, 0, screenArea.Height, -10000f, 10000f);
        Prepare(null, pixels, new Vector2(screenArea.Width, screenArea.Height));
    }

    private void Prepare(Camera? camera, Matrix4x4 viewProjection, Vector2 targetSize)
    {
        var drawables = loop!.Drawables.Drawables;
        context.Begin(camera, viewProjection, targetSize, default, DepthMode.Ignore);
        for (var i = 0; i < drawables.Count; i++)
        {
            var drawable = drawables[i];
            if (!Shows(camera, drawable))
                continue;
            try
            {
                drawable.PrepareDraw(context);
            }
            catch (Exception e)
            {
                Log.Exception($"Preparing {drawable}", e);
            }
        }
        context.End();
    }

    private void RenderCamera(Camera camera)
    {
        camera.RaiseBeforeRender();
        if (!camera.IsAlive)
            return;
        var target = camera.TargetTexture;
        BindTarget(target);
        if (target != null)
            target.Fingerprint = 0;
        var logical = Round(camera.PixelRect);
        if (logical.IsEmpty)
        {
            camera.RaiseAfterRender();
            return;
        }
        // Only a picture painted whole from a cleared colour can be known by what was drawn into it.
        var known = target != null && camera.Clear == CameraClear.Color && logical == WholeTarget();
        Apply();
        var area = ToStored(logical);
        Device.SetViewport(area);
        switch (camera.Clear)
        {
            case CameraClear.Color when camera.BackgroundGradient is { } gradient:
                Device.Clear(area, gradient.Bottom, true);
                FillQuad(gradient.Top, gradient.Bottom);
                break;
            case CameraClear.Color:
                Device.Clear(area, camera.Background, true);
                break;
            case CameraClear.DepthOnly:
                Device.Clear(area, null, true);
                break;
        }
        var viewProjection = camera.ViewProjection;
        SetPassMatrix(viewProjection);
        context.Begin(camera, viewProjection, camera.TargetSize, WholeTarget(), camera.Orthographic ? DepthMode.Ignore : DepthMode.Test, known, known ? Background(camera) : 0);
        var count = Collect(camera);
        DrawEntries(count);
        if (known)
            target!.Fingerprint = context.Fingerprint;
        context.End();
        camera.RaiseAfterRender();
    }

    private static ulong Background(Camera camera)
    {
        var hash = default(ContentHash);
        hash.Reset();
        if (camera.BackgroundGradient is { } gradient)
        {
            hash.Add(gradient.Top);
            hash.Add(gradient.Bottom);
        }
        else
        {
            hash.Add(camera.Background);
        }
        return hash.Value;
    }

    private void RenderScreenSpace()
    {
        var count = Collect(null);
        if (count == 0)
            return;
        BindTarget(null);
        Device.SetViewport(screenArea);
        var w = (float)screenArea.Width;
        var h = (float)screenArea.Height;
        var pixels = Matrix4x4.CreateOrthographicOffCenter(0, w, 0, h, -10000f, 10000f);
        SetPassMatrix(pixels);
        context.Begin(null, pixels, new Vector2(w, h), WholeTarget(), DepthMode.Ignore);
        DrawEntries(count);
        context.End();
    }

    // A camera shows the visible world drawables of the layers it looks at; the screen (no camera) its own ones.
    private static bool Shows(Camera? camera, IDrawable drawable) =>
        drawable.IsScreenSpace == (camera == null) && drawable.IsVisible
        && (camera == null || (camera.CullingMask & (1 << (drawable.Layer & 31))) != 0);

    /// <summary>Gathers what a camera (or, with none, the screen itself) draws and puts it in drawing order.</summary>
    private int Collect(Camera? camera)
    {
        var drawables = loop!.Drawables.Drawables;
        var count = 0;
        var position = camera?.Owner.Position ?? Vector3.Zero;
        var forward = camera?.Owner.Forward ?? Vector3.UnitZ;
        var orthographic = camera?.Orthographic ?? true;
        var viewProjection = camera?.ViewProjection ?? Matrix4x4.Identity;
        for (var i = 0; i < drawables.Count; i++)
        {
            var drawable = drawables[i];
            if (!Shows(camera, drawable))
                continue;
            if (camera != null && drawable.TryGetWorldBounds(out var min, out var max) && !ViewVolume.MayShow(viewProjection, min, max))
                continue;
            var offset = drawable.SortPosition - position;
            var distance = orthographic ? Vector3.Dot(offset, forward) : offset.Length();
            if (count == entries.Length)
                Array.Resize(ref entries, entries.Length * 2);
            entries[count] = new SortEntry(drawable, drawable.SortingLayer, drawable.SortingOrder, camera == null ? 0 : distance, i);
            count++;
        }
        entries.AsSpan(0, count).Sort(DrawOrder);
        return count;
    }

    private void DrawEntries(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var drawable = entries[i].Drawable;
            entries[i] = default;
            try
            {
                drawable.Draw(context);
            }
            catch (Exception e)
            {
                Log.Exception($"Drawing {drawable}", e);
            }
        }
    }

    private static int CompareEntries(SortEntry a, SortEntry b)
    {
        if (a.SortingLayer != b.SortingLayer)
            return a.SortingLayer.CompareTo(b.SortingLayer);
        if (a.SortingOrder != b.SortingOrder)
            return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Distance != b.Distance)
            return b.Distance.CompareTo(a.Distance);
        return a.Index.CompareTo(b.Index);
    }

    private static int CompareCameras(Camera a, Camera b)
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : IndexOf(a).CompareTo(IndexOf(b));

        static int IndexOf(Camera camera)
        {
            var all = camera.Loop.Cameras;
            for (var i = 0; i < all.Count; i++)
            {
                if (all[i] == camera)
                    return i;
            }
            return -1;
        }
    }

    // ---- Targets ----

    /// <summary>Makes <paramref name="target"/> (none: the game area of the window) the target of what follows.</summary>
    private void BindTarget(RenderTexture? target)
    {
        boundTexture = target;
        boundScreen = target == null;
        if (target != null)
            EnsureTarget(target);
    }

    /// <summary>
    /// Binds the chosen target on the device just before something is drawn into it, so that a copy that puts back
    /// the target it found costs no switch until that target is drawn into again.
    /// </summary>
    private void Apply()
    {
        var id = boundTexture is { } target ? EnsureTarget(target).Id : 0;
        if (id == deviceTarget)
            return;
        Device.SetRenderTarget(id);
        deviceTarget = id;
    }

    private PixelRect WholeTarget() => boundTexture is { } t ? new PixelRect(0, 0, t.Width, t.Height) : screenArea;

    /// <summary>
    /// A rectangle of target pixels (from the lower left) as the device stores it: offset into the game area on
    /// the window, turned upside down in a render texture, whose rows are kept from the top like any texture's.
    /// </summary>
    internal PixelRect ToStored(PixelRect logical)
    {
        if (boundTexture is { } t)
            return new PixelRect(logical.X, t.Height - logical.Y - logical.Height, logical.Width, logical.Height);
        return new PixelRect(logical.X + screenArea.X, logical.Y + screenArea.Y, logical.Width, logical.Height);
    }

    private static PixelRect Round(Rect r)
    {
        var x0 = (int)MathF.Round(r.XMin);
        var y0 = (int)MathF.Round(r.YMin);
        return new PixelRect(x0, y0, (int)MathF.Round(r.XMax) - x0, (int)MathF.Round(r.YMax) - y0);
    }

    /// <summary>The pass's view-projection; in a render texture y is turned over so its rows run from the top.</summary>
    private void SetPassMatrix(Matrix4x4 viewProjection)
    {
        passViewProjection = boundTexture != null ? viewProjection * Matrix4x4.CreateScale(1, -1, 1) : viewProjection;
        matrixStamp++;
    }

    private DeviceResource EnsureTarget(RenderTexture target)
    {
        if (target.IsReleased)
            throw new InvalidOperationException($"'{target.Name}' was released and cannot be drawn into.");
        if (target.DeviceHandle is DeviceResource own && own.Device == Device)
            return own;
        var id = Device.CreateRenderTarget(target.Width, target.Height, target.HasDepth, out var color);
        var resource = new DeviceResource(Device, id, color) { Filter = TextureFilter.Bilinear };
        if (target.Filter != TextureFilter.Bilinear || target.Repeat)
            Device.SetTextureSampling(color, target.Filter, target.Repeat);
        resource.Filter = target.Filter;
        resource.Repeat = target.Repeat;
        target.DeviceHandle = resource;
        Device.SetRenderTarget(id);
        Device.Clear(new PixelRect(0, 0, target.Width, target.Height), Color.Clear, target.HasDepth);
        // A texture first met while binding a draw's textures must not take the draw's target from under it.
        if (deviceTarget >= 0)
            Device.SetRenderTarget(deviceTarget);
        else
            deviceTarget = id;
        return resource;
    }

    // ---- Resources ----

    /// <summary>The device texture to sample for <paramref name="texture"/>, uploading it when needed; 0 draws nothing.</summary>
    private int SampleTexture(Texture? texture)
    {
        texture ??= BuiltInTextures.White;
        if (texture.IsReleased)
            return 0;
        if (texture is RenderTexture target)
            return EnsureTarget(target).SampleTexture;
        var resource = texture.DeviceHandle as DeviceResource;
        if (resource == null || resource.Device != Device)
        {
            // A texture met by a renderer on another device may have let go of its pixels: they are made again.
            if (texture.PixelsToUpload(out var disposable) is not { } rgba)
                return 0;
            var id = Device.CreateTexture(texture.Width, texture.Height, texture.Format, Prepared(texture, rgba, disposable), texture.Filter, texture.Repeat);
            resource = new DeviceResource(Device, id) { Filter = texture.Filter, Repeat = texture.Repeat };
            texture.DeviceHandle = resource;
            texture.MarkUploaded();
        }
        else if (texture.UploadedVersion != texture.Version && texture.PixelsToUpload(out var disposable) is { } rgba)
        {
            // A few changed rows of a large texture (a glyph added to an atlas page) go up alone.
            var rows = texture.ChangedBottom - texture.ChangedTop;
            var rowBytes = texture.Width * texture.BytesPerPixel;
            if (rows > 0 && rows < texture.Height && !disposable)
                Device.UpdateTextureRows(resource.Id, texture.Width, texture.ChangedTop, rows, texture.Format, Prepared(texture, rgba.AsSpan(texture.ChangedTop * rowBytes, rows * rowBytes), inPlace: false));
            else
                Device.UpdateTexture(resource.Id, texture.Width, texture.Height, texture.Format, Prepared(texture, rgba, disposable));
            texture.MarkUploaded();
        }
        if (resource.Filter != texture.Filter || resource.Repeat != texture.Repeat)
        {
            Device.SetTextureSampling(resource.SampleTexture, texture.Filter, texture.Repeat);
            resource.Filter = texture.Filter;
            resource.Repeat = texture.Repeat;
        }
        return resource.SampleTexture;
    }

    // Coverage is its own premultiplied white and goes up as it is.
    private ReadOnlySpan<byte> Prepared(Texture texture, Span<byte> source, bool inPlace) =>
        texture.Format == TextureFormat.Alpha8 ? source : Premultiplied(source, inPlace);

    // Pixels that the texture lets go of after the upload are premultiplied where they lie, sparing the scratch.
    private ReadOnlySpan<byte> Premultiplied(Span<byte> source, bool inPlace)
    {
        if (!inPlace && scratch.Length < source.Length)
            scratch = new byte[source.Length];
        var target = inPlace ? source : scratch.AsSpan(0, source.Length);
        for (var i = 0; i < source.Length; i += 4)
        {
            var a = source[i + 3];
            // Most pixels of a picture are opaque, and an opaque pixel is its own premultiplied value.
            if (a == byte.MaxValue)
            {
                if (!inPlace)
                    BinaryPrimitives.WriteUInt32LittleEndian(target[i..], BinaryPrimitives.ReadUInt32LittleEndian(source[i..]));
                continue;
            }
            target[i] = (byte)((source[i] * a + 127) / 255);
            target[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            target[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            target[i + 3] = a;
        }
        return target;
    }

    private int MeshHandle(Mesh mesh)
    {
        if (mesh.IsReleased)
            return 0;
        var resource = mesh.DeviceHandle as DeviceResource;
        if (resource != null && resource.Device == Device && mesh.UploadedVersion == mesh.Version)
            return resource.Id;
        if (resource != null && resource.Device == Device)
            Device.FreeMesh(resource.Id);
        var id = Device.CreateMesh(mesh.Positions, mesh.Normals, mesh.Colors, mesh.Uvs, mesh.Indices);
        mesh.DeviceHandle = new DeviceResource(Device, id);
        mesh.UploadedVersion = mesh.Version;
        return id;
    }

    private void FreeTexture(Texture texture)
    {
        if (texture.DeviceHandle is not DeviceResource resource)
            return;
        texture.DeviceHandle = null;
        if (resource.Device != Device)
            return;
        if (texture is RenderTexture)
            Device.FreeRenderTarget(resource.Id);
        else
            Device.FreeTexture(resource.Id);
    }

    private void FreeMesh(Mesh mesh)
    {
        if (mesh.DeviceHandle is not DeviceResource resource)
            return;
        mesh.DeviceHandle = null;
        if (resource.Device == Device)
            Device.FreeMesh(resource.Id);
    }

    // ---- Programs and materials ----

    /// <summary>
    /// The programs of a material's passes; <paramref name="untextured"/> for a draw that has no texture of its
    /// own, whose programs may leave out sampling the white one in its place.
    /// </summary>
    private MaterialBinding Bind(Material material, bool untextured = false)
    {
        var known = untextured ? untexturedBindings : bindings;
        if (!known.TryGetValue(material, out var binding))
            known.Add(material, binding = new MaterialBinding());
        if (binding.Version == material.Version && binding.Passes.Length > 0)
            return binding;
        binding.Version = material.Version;
        // Property changes (an effect may set a texture every frame) keep the programs; only keywords choose them.
        if (binding.Passes.Length > 0 && SameKeywords(binding.Keywords, material.KeywordSet))
            return binding;
        var source = Shaders.Find(material.Shader) ?? Shaders.Find(Material.SpriteShader)!;
        var keywords = material.KeywordSet.Order(StringComparer.Ordinal).ToArray();
        var passes = new ProgramInfo[source.Passes];
        for (var pass = 0; pass < passes.Length; pass++)
            passes[pass] = Program(source, keywords, pass, untextured);
        binding.Passes = passes;
        binding.Keywords = keywords;
        return binding;
    }

    private static bool SameKeywords(string[] known, HashSet<string> now)
    {
        if (known.Length != now.Count)
            return false;
        foreach (var keyword in known)
        {
            if (!now.Contains(keyword))
                return false;
        }
        return true;
    }

    private ProgramInfo Program(ShaderSource source, string[] keywords, int pass, bool untextured = false)
    {
        var key = source.Name + "|" + string.Join(' ', keywords) + "|" + pass + (untextured ? "|" + UntexturedDefine : "");
        if (programs.TryGetValue(key, out var known))
            return known;
        string[] defines = untextured ? [.. keywords, "PASS " + pass, UntexturedDefine] : [.. keywords, "PASS " + pass];
        ProgramInfo info;
        try
        {
            var id = Device.CreateProgram(ShaderSource.WithDefines(source.Vertex, defines), ShaderSource.WithDefines(source.Fragment, defines));
            info = new ProgramInfo(Device, id);
        }
        catch (ShaderException e)
        {
            Log.Error($"Shader '{source.Name}' (pass {pass}) did not compile, so the sprite shader stands in: {e.Message}");
            var fallback = Shaders.Find(Material.SpriteShader)!;
            if (source.Name == fallback.Name)
                throw;
            info = Program(fallback, [], 0);
        }
        programs[key] = info;
        return info;
    }

    /// <summary>Makes the program current with the pass's matrix, the material's properties and its textures bound.</summary>
    private ProgramInfo Use(ProgramInfo program, Material material, in Matrix4x4 mvp, long stamp, int mainTexture, Texture? mainSize)
    {
        Device.UseProgram(program.Id);
        if (program.MatrixStamp != stamp)
        {
            Device.SetUniform(program.Mvp, mvp);
            program.MatrixStamp = stamp;
        }
        if (program.Material != material || program.MaterialVersion != material.Version)
        {
            foreach (var (name, value) in material.ColorTable)
                Device.SetUniform(program.Location(name), value.ToVector4());
            foreach (var (name, value) in material.FloatTable)
                Device.SetUniform(program.Location(name), value);
            foreach (var (name, value) in material.VectorTable)
                Device.SetUniform(program.Location(name), value);
            program.Material = material;
            program.MaterialVersion = material.Version;
        }
        Device.SetSampler(program.MainTex, 0);
        Device.BindTexture(0, mainTexture);
        if (mainSize != null && program.TexelSize >= 0)
            Device.SetUniform(program.TexelSize, new Vector4(1f / mainSize.Width, 1f / mainSize.Height, mainSize.Width, mainSize.Height));
        var unit = 1;
        foreach (var (name, texture) in material.TextureTable)
        {
            if (name == MainTextureName)
                continue;
            var location = program.Location(name);
            if (location < 0)
                continue;
            Device.SetSampler(location, unit);
            Device.BindTexture(unit, SampleTexture(texture));
            unit++;
        }
        return program;
    }

    /// <summary>The name of the texture a shader samples as its main one.</summary>
    public const string MainTextureName = "_MainTex";

    /// <summary>Defined for a mesh drawn without a main texture, where sampling would only give white.</summary>
    public const string UntexturedDefine = "UNTEXTURED";

    // ---- Drawing ----

    internal void DrawBatch(Texture? texture, Material material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices, PixelRect clip, DepthMode depth)
    {
        texture ??= material.TextureTable.GetValueOrDefault(MainTextureName);
        var sample = SampleTexture(texture);
        if (sample == 0)
            return;
        var binding = Bind(material);
        var state = new RenderState(BlendMode.Alpha, depth, CullMode.None, clip == WholeTarget() ? default : clip);
        Apply();
        foreach (var pass in binding.Passes)
        {
            Use(pass, material, passViewProjection, matrixStamp, sample, texture ?? BuiltInTextures.White);
            Device.DrawTriangles(vertices, indices, state);
            DrawCalls++;
            Triangles += indices.Length / 3;
        }
    }

    internal void DrawMesh(Mesh mesh, Matrix4x4 localToWorld, Material material, Color tint, PixelRect clip)
    {
        var handle = MeshHandle(mesh);
        if (handle == 0)
            return;
        var texture = material.TextureTable.GetValueOrDefault(MainTextureName);
        var sample = SampleTexture(texture);
        if (sample == 0)
            return;
        var binding = Bind(material, untextured: texture == null);
        var mvp = localToWorld * passViewProjection;
        var normalMatrix = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var sun = loop!.SunLight;
        var direction = sun != null ? sun.Direction : SunLight.DefaultDirection;
        var light = sun != null ? sun.Color * sun.Intensity : SunLight.DefaultColor;
        var ambient = sun?.Ambient ?? SunLight.DefaultAmbient;
        // Only the fronts are drawn: a solid's backs lie behind its fronts, and drawing them costs as much again.
        // Through a camera's view a front winds clockwise on the target, which the device counts as a back; a
        // mirroring pose, or the rows turned over in a render texture, turns that round.
        var mirrored = localToWorld.GetDeterminant() < 0 != (boundTexture != null);
        var state = new RenderState(BlendMode.Alpha, DepthMode.TestAndWrite, mirrored ? CullMode.Back : CullMode.Front, clip == WholeTarget() ? default : clip);
        Apply();
        foreach (var pass in binding.Passes)
        {
            matrixStamp++;
            Use(pass, material, mvp, matrixStamp, sample, texture ?? BuiltInTextures.White);
            Device.SetUniform(pass.NormalMatrix, normalMatrix);
            Device.SetUniform(pass.Tint, tint.ToVector4());
            Device.SetUniform(pass.SunDirection, direction);
            Device.SetUniform(pass.SunColor, new Vector3(light.R, light.G, light.B));
            Device.SetUniform(pass.Ambient, new Vector3(ambient.R, ambient.G, ambient.B));
            Device.DrawMesh(handle, state);
            DrawCalls++;
            Triangles += mesh.TriangleCount;
            MeshDraws++;
            MeshTriangles += mesh.TriangleCount;
        }
        // The next batch of this pass needs the pass's own matrix again.
        matrixStamp++;
    }

    /// <summary>Paints the viewport with a vertical gradient through the sprite shader.</summary>
    private void FillQuad(Color top, Color bottom)
    {
        SetPassMatrix(Matrix4x4.Identity);
        SetQuad(top, bottom);
        var binding = Bind(Material.Default);
        var white = SampleTexture(null);
        var state = new RenderState(BlendMode.Replace, DepthMode.Ignore, CullMode.None, default);
        Apply();
        Use(binding.Passes[0], Material.Default, passViewProjection, matrixStamp, white, BuiltInTextures.White);
        Device.DrawTriangles(quad, DrawContext.QuadIndices, state);
        DrawCalls++;
        Triangles += 2;
    }

    private void SetQuad(Color top, Color bottom)
    {
        quad[0] = new DrawVertex(new Vector3(-1, -1, 0), new Vector2(0, 1), bottom);
        quad[1] = new DrawVertex(new Vector3(1, -1, 0), new Vector2(1, 1), bottom);
        quad[2] = new DrawVertex(new Vector3(1, 1, 0), new Vector2(1, 0), top);
        quad[3] = new DrawVertex(new Vector3(-1, 1, 0), new Vector2(0, 0), top);
    }

    /// <summary>
    /// Copies <paramref name="source"/> over the whole of <paramref name="destination"/> (none: the game area)
    /// through <paramref name="material"/> (none: a plain copy), one pass or, with a negative pass, every pass in turn.
    /// </summary>
    internal void Blit(Texture source, RenderTexture? destination, Material? material, int pass)
    {
        context.Flush();
        var restoreTexture = boundTexture;
        var restoreScreen = boundScreen;
        var restoreMatrix = passViewProjection;
        material ??= Material.Default;
        var binding = Bind(material);
        if (pass >= binding.Passes.Length)
            throw new ArgumentOutOfRangeException(nameof(pass), $"Shader '{material.Shader}' has {binding.Passes.Length} passes, not a pass {pass}.");
        var sample = SampleTexture(source);
        BindTarget(destination);
        if (destination != null)
            destination.Fingerprint = 0;
        var area = WholeTarget();
        Device.SetViewport(area);
        SetPassMatrix(Matrix4x4.Identity);
        SetQuad(Color.White, Color.White);
        var state = new RenderState(BlendMode.Replace, DepthMode.Ignore, CullMode.None, default);
        if (sample != 0)
        {
            Apply();
            for (var p = pass < 0 ? 0 : pass; p < (pass < 0 ? binding.Passes.Length : pass + 1); p++)
            {
                Use(binding.Passes[p], material, passViewProjection, matrixStamp, sample, source);
                Device.DrawTriangles(quad, DrawContext.QuadIndices, state);
                DrawCalls++;
                Triangles += 2;
            }
        }
        if (restoreTexture != null || restoreScreen)
        {
            BindTarget(restoreTexture);
            passViewProjection = restoreMatrix;
            matrixStamp++;
        }
    }

    /// <summary>Clears the whole of a target (none: the game area) in colour, depth or both.</summary>
    internal void ClearTarget(RenderTexture? target, Color? color, bool depth)
    {
        context.Flush();
        var restoreTexture = boundTexture;
        var restoreScreen = boundScreen;
        BindTarget(target);
        if (target != null)
            target.Fingerprint = 0;
        Apply();
        Device.Clear(WholeTarget(), color, depth);
        if (restoreTexture != null || restoreScreen)
            BindTarget(restoreTexture);
    }

    private readonly record struct SortEntry(IDrawable Drawable, int SortingLayer, int SortingOrder, float Distance, int Index);

    /// <summary>The programs of a material's passes, as its keywords last selected them.</summary>
    private sealed class MaterialBinding
    {
        public int Version = -1;
        public ProgramInfo[] Passes = [];
        public string[] Keywords = [];
    }

    /// <summary>A program on the device, the locations of its uniforms, and what was last sent to it.</summary>
    private sealed class ProgramInfo
    {
        private readonly IGraphicsDevice device;
        private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

        public ProgramInfo(IGraphicsDevice device, int id)
        {
            this.device = device;
            Id = id;
            Mvp = Location("u_mvp");
            MainTex = Location(MainTextureName);
            TexelSize = Location("_MainTex_TexelSize");
            NormalMatrix = Location("u_normalMatrix");
            Tint = Location("u_tint");
            SunDirection = Location("u_sunDirection");
            SunColor = Location("u_sunColor");
            Ambient = Location("u_ambient");
        }

        public int Id { get; }
        public int Mvp { get; }
        public int MainTex { get; }
        public int TexelSize { get; }
        public int NormalMatrix { get; }
        public int Tint { get; }
        public int SunDirection { get; }
        public int SunColor { get; }
        public int Ambient { get; }
        public long MatrixStamp { get; set; } = -1;
        public Material? Material { get; set; }
        public int MaterialVersion { get; set; } = -1;

        public int Location(string name)
        {
            if (!locations.TryGetValue(name, out var at))
                locations[name] = at = device.GetUniformLocation(Id, name);
            return at;
        }
    }
}
