using System.Numerics;
using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Graphics;
using Rlgl = Raylib_cs.Rlgl;

namespace BrindleHollow.Benchmark;

/// <summary>
/// The floor's share of meshes: as many meshes as the game drew, of as many triangles, uploaded to the device once
/// and drawn each frame through the game's own device and lit shader, with its state, its uniforms for each draw,
/// depth tested and written, and backs culled, as the game draws a town's models. Each is a slab, half of its
/// triangles facing away as a solid's backs do; they lie in two layers that each cover the screen, the far one
/// drawn first, as the game's models are drawn far to near over its ground.
/// </summary>
public sealed class FloorMeshes : IDisposable
{
    private const int Layers = 2;

    private readonly RaylibDevice device;
    private readonly int program;
    private readonly int texture;
    private readonly int[] meshes;
    private readonly int mvp;
    private readonly int normalMatrix;
    private readonly int mainTex;
    private readonly int color;
    private readonly int tint;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambient;
    private readonly Matrix4x4 pixels;

    public FloorMeshes(int count, int triangles, int width, int height)
    {
        device = new RaylibDevice();
        // What the game binds where a material has no texture: one white texel.
        texture = (int)Rlgl.GetTextureIdDefault();
        pixels = Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, -10000f, 10000f);
        var lit = new ShaderLibrary(AppContext.BaseDirectory).Find(Material.LitShader)!;
        // Vertex colours alone, as the town's models are painted.
        string[] defines = ["PASS 0", FrameRenderer.UntexturedDefine];
        program = device.CreateProgram(ShaderSource.WithDefines(lit.Vertex, defines), ShaderSource.WithDefines(lit.Fragment, defines));
        mvp = device.GetUniformLocation(program, "u_mvp");
        normalMatrix = device.GetUniformLocation(program, "u_normalMatrix");
        mainTex = device.GetUniformLocation(program, FrameRenderer.MainTextureName);
        color = device.GetUniformLocation(program, "_Color");
        tint = device.GetUniformLocation(program, "u_tint");
        sunDirection = device.GetUniformLocation(program, "u_sunDirection");
        sunColor = device.GetUniformLocation(program, "u_sunColor");
        ambient = device.GetUniformLocation(program, "u_ambient");

        meshes = new int[count];
        var made = 0;
        for (var layer = 0; layer < Layers; layer++)
        {
            // The first layer takes the odd one, so that with one mesh the screen is still covered once.
            var inLayer = (count + Layers - 1 - layer) / Layers;
            if (inLayer == 0)
                continue;
            var columns = Math.Max(1, (int)MathF.Round(MathF.Sqrt(inLayer * width / (float)height)));
            var rows = (inLayer + columns - 1) / columns;
            var tileWidth = width / (float)columns;
            var tileHeight = height / (float)rows;
            for (var i = 0; i < inLayer; i++, made++)
            {
                var share = triangles / count + (made < triangles % count ? 1 : 0);
                var corner = new Vector2(i % columns * tileWidth, i / columns * tileHeight);
                meshes[made] = Tile(corner, new Vector2(tileWidth, tileHeight), layer, Math.Max(1, share));
            }
        }
    }

    // A thin slab over a tile of the screen, of exactly the given number of triangles: half of them its front, a
    // grid of quads wound as the game's fronts wind on the screen, and half its back, the same grid behind it
    // wound the other way, which the device culls as it culls the backs of a model. A later layer lies nearer.
    private int Tile(Vector2 corner, Vector2 size, int layer, int triangles)
    {
        var front = (triangles + 1) / 2;
        var quads = (front + 1) / 2;
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(quads * size.X / size.Y)));
        var rows = (quads + columns - 1) / columns;
        var side = (columns + 1) * (rows + 1);
        var positions = new Vector3[2 * side];
        var normals = new Vector3[positions.Length];
        var colors = new Color32[positions.Length];
        var uvs = new Vector2[positions.Length];
        for (var face = 0; face < 2; face++)
        {
            for (var y = 0; y <= rows; y++)
            {
                for (var x = 0; x <= columns; x++)
                {
                    var at = face * side + y * (columns + 1) + x;
                    var u = x / (float)columns;
                    var v = y / (float)rows;
                    positions[at] = new Vector3(corner.X + u * size.X, corner.Y + v * size.Y, layer - face * 0.5f);
                    // A gentle bulge, so that the light varies across the tile as it does across a model.
                    normals[at] = Vector3.Normalize(new Vector3(u - 0.5f, v - 0.5f, face == 0 ? 1 : -1));
                    colors[at] = new Color32(230, (byte)(180 + 40 * layer), 160, 255);
                    uvs[at] = new Vector2(u, v);
                }
            }
        }
        var indices = new List<int>(triangles * 3);
        Grid(indices, 0, columns, front, backwards: false);
        Grid(indices, side, columns, triangles - front, backwards: true);
        return device.CreateMesh(positions, normals, colors, uvs, indices.ToArray());
    }

    private static void Grid(List<int> indices, int first, int columns, int triangles, bool backwards)
    {
        var end = indices.Count + triangles * 3;
        for (var q = 0; indices.Count < end; q++)
        {
            var a = first + q / columns * (columns + 1) + q % columns;
            var b = a + 1;
            var c = a + columns + 1;
            var d = c + 1;
            indices.AddRange(backwards ? [a, b, c] : [a, c, b]);
            if (indices.Count < end)
                indices.AddRange(backwards ? [b, d, c] : [b, c, d]);
        }
    }

    /// <summary>Draws every mesh, as the game draws each of its models.</summary>
    public void Draw()
    {
        var state = new RenderState(BlendMode.Alpha, DepthMode.TestAndWrite, CullMode.Front, default);
        foreach (var mesh in meshes)
        {
            device.UseProgram(program);
            device.SetUniform(mvp, pixels);
            device.SetUniform(color, Vector4.One);
            device.SetSampler(mainTex, 0);
            device.BindTexture(0, texture);
            device.SetUniform(normalMatrix, Matrix4x4.Identity);
            device.SetUniform(tint, Vector4.One);
            device.SetUniform(sunDirection, Vector3.Normalize(new Vector3(-0.4f, -0.6f, -1)));
            device.SetUniform(sunColor, Vector3.One);
            device.SetUniform(ambient, new Vector3(0.55f, 0.55f, 0.65f));
            device.DrawMesh(mesh, state);
        }
        device.EndFrame();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
            device.FreeMesh(mesh);
        device.Dispose();
    }
}
