using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A shader with named properties: colours, numbers, vectors, textures and keywords. Drawables that share a
/// material instance batch together; <see cref="Copy"/> gives one of one's own.
/// </summary>
public sealed class Material
{
    /// <summary>The shader name that draws textured quads tinted by their vertex colour.</summary>
    public const string SpriteShader = "sprite";

    /// <summary>The shader name that draws the shape of the texture's alpha in one solid colour.</summary>
    public const string SilhouetteShader = "silhouette";

    /// <summary>The shader name that draws meshes in their vertex colours under the sun.</summary>
    public const string LitShader = "lit";

    /// <summary>The property that tints everything the material draws.</summary>
    public const string MainColor = "_Color";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public Material(string shader, string? name = null)
    {
        Shader = shader;
        Name = name ?? shader;
        colors[MainColor] = Graphics.Color.White;
    }

    /// <summary>The material that plain sprites and UI images use.</summary>
    public static Material Default { get; } = new(SpriteShader, "Default");

    /// <summary>The material that meshes use unless given another.</summary>
    public static Material DefaultLit { get; } = new(LitShader, "Lit");

    public string Name { get; set; }

    /// <summary>The name of the shader, matched to a program under the shaders folder or a built-in one.</summary>
    public string Shader { get; }

    /// <summary>Bumped by every change, so that the renderer knows to re-send the properties.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    public IReadOnlySet<string> Keywords => keywords;

    // The concrete tables, so that the renderer walks them without boxing an enumerator every frame.
    internal Dictionary<string, Color> ColorTable => colors;

    internal Dictionary<string, float> FloatTable => floats;

    internal Dictionary<string, Vector4> VectorTable => vectors;

    internal Dictionary<string, Texture?> TextureTable => textures;

    internal HashSet<string> KeywordSet => keywords;

    public bool HasProperty(string name) => colors.ContainsKey(name) || floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public Color GetColor(string name) => colors.GetValueOrDefault(name, Graphics.Color.White);

    public void SetColor(string name, Color value)
    {
        if (colors.TryGetValue(name, out var old) && old == value)
            return;
        colors[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        if (floats.TryGetValue(name, out var old) && old == value)
            return;
        floats[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        Version++;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword))
            Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword))
            Version++;
    }

    /// <summary>A new material with the same shader and properties.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader, Name);
        foreach (var (k, v) in colors)
            copy.colors[k] = v;
        foreach (var (k, v) in floats)
            copy.floats[k] = v;
        foreach (var (k, v) in vectors)
            copy.vectors[k] = v;
        foreach (var (k, v) in textures)
            copy.textures[k] = v;
        foreach (var k in keywords)
            copy.keywords.Add(k);
        return copy;
    }

    public override string ToString() => $"{Name} ({Shader})";
}
