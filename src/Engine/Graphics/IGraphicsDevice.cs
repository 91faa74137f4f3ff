using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The few operations the renderer needs of a graphics device. Handles are positive numbers the device chooses;
/// 0 is none (for targets: the window). Pixels travel as RGBA, 8 bits a channel, premultiplied by alpha, rows from
/// the first stored row; a texture of <see cref="TextureFormat.Alpha8"/> takes a byte of coverage a pixel and is
/// sampled as that coverage in all four channels, white premultiplied. Shader programs are GLSL 330 core text whose vertex inputs are <c>vertexPosition</c>,
/// <c>vertexTexCoord</c>, <c>vertexNormal</c> and <c>vertexColor</c>; uniforms are set on the program in use.
/// Matrices are System.Numerics row-vector matrices, sent as they lie in memory.
/// </summary>
public interface IGraphicsDevice
{
    int CreateTexture(int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels, TextureFilter filter, bool repeat);

    /// <summary>Replaces every pixel of a texture made with the same size and format.</summary>
    void UpdateTexture(int texture, int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels);

    /// <summary>Replaces <paramref name="rows"/> whole rows of a texture <paramref name="width"/> wide, from the stored row <paramref name="top"/>; <paramref name="pixels"/> holds those rows only.</summary>
    void UpdateTextureRows(int texture, int width, int top, int rows, TextureFormat format, ReadOnlySpan<byte> pixels);

    void SetTextureSampling(int texture, TextureFilter filter, bool repeat);

    void FreeTexture(int texture);

    /// <summary>An off-screen target with a colour texture (answered in <paramref name="colorTexture"/>) and, when asked, depth.</summary>
    int CreateRenderTarget(int width, int height, bool depth, out int colorTexture);

    void FreeRenderTarget(int target);

    /// <summary>Directs what follows into <paramref name="target"/>; 0 is the window.</summary>
    void SetRenderTarget(int target);

    void SetViewport(PixelRect area);

    /// <summary>Clears colour (when given) and depth (when asked) inside <paramref name="area"/> of the bound target.</summary>
    void Clear(PixelRect area, Color? color, bool depth);

    /// <summary>Compiles and links a program; throws <see cref="ShaderException"/> with the device's message when it fails.</summary>
    int CreateProgram(string vertexSource, string fragmentSource);

    void FreeProgram(int program);

    /// <summary>The location of a uniform of the program, or -1 when the program has none of that name.</summary>
    int GetUniformLocation(int program, string name);

    void UseProgram(int program);

    void SetUniform(int location, float value);

    void SetUniform(int location, Vector3 value);

    void SetUniform(int location, Vector4 value);

    void SetUniform(int location, in Matrix4x4 value);

    /// <summary>Points a sampler uniform at a texture unit.</summary>
    void SetSampler(int location, int unit);

    void BindTexture(int unit, int texture);

    /// <summary>Draws indexed triangles with the program in use.</summary>
    void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices, in RenderState state);

    /// <summary>Uploads a mesh: one entry of each stream per vertex, three indices a triangle.</summary>
    int CreateMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color32> colors, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices);

    void FreeMesh(int mesh);

    void DrawMesh(int mesh, in RenderState state);

    /// <summary>Reads pixels of the bound target into <paramref name="rgba"/>, rows from the first stored row.</summary>
    void ReadPixels(PixelRect area, Span<byte> rgba);
}

/// <summary>A shader program that the device could not compile or link.</summary>
public sealed class ShaderException(string message) : Exception(message);
