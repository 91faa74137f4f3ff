using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Finds a shader's GLSL by name: the built-in "sprite", "silhouette" and "lit", else the pair
/// <c>name.vert</c> and <c>name.frag</c> in the shaders folder, read once.
/// </summary>
public sealed class ShaderLibrary
{
    private readonly Dictionary<string, ShaderSource?> found = new(StringComparer.Ordinal);

    /// <param name="folder">Where run-time shaders lie; by default the shaders folder of the assets.</param>
    public ShaderLibrary(string? folder = null)
    {
        Folder = folder ?? Path.Combine(Application.AssetsFolder, "shaders");
        Add(new ShaderSource(Material.SpriteShader, BuiltInShaders.FlatVertex, BuiltInShaders.SpriteFragment));
        Add(new ShaderSource(Material.SilhouetteShader, BuiltInShaders.FlatVertex, BuiltInShaders.SilhouetteFragment));
        Add(new ShaderSource(Material.LitShader, BuiltInShaders.LitVertex, BuiltInShaders.LitFragment));
    }

    public string Folder { get; }

    /// <summary>Adds a shader or replaces one of the same name.</summary>
    public void Add(ShaderSource source) => found[source.Name] = source;

    /// <summary>The shader of that name; none (logged once) when no file pair exists.</summary>
    public ShaderSource? Find(string name)
    {
        if (found.TryGetValue(name, out var known))
            return known;
        var vertexPath = Path.Combine(Folder, name + ".vert");
        var fragmentPath = Path.Combine(Folder, name + ".frag");
        ShaderSource? source = null;
        if (File.Exists(vertexPath) && File.Exists(fragmentPath))
            source = new ShaderSource(name, File.ReadAllText(vertexPath), File.ReadAllText(fragmentPath));
        else
            Log.Error($"Shader '{name}' is neither built in nor in {Folder} (as {name}.vert and {name}.frag).");
        found[name] = source;
        return source;
    }
}
