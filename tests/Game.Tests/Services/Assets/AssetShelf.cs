using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Tests.Services.Assets;

/// <summary>
/// A shipped assets folder whose GUID map names three materials ("g-a", "g-b", "g-c") and the catalogued scene
/// "Orchard" ("g-orchard"), in use by the application while it lives.
/// </summary>
public sealed class AssetShelf : IDisposable
{
    private readonly string oldAssets = Application.AssetsFolder;
    private readonly string folder = Directory.CreateTempSubdirectory("brindle-assets-").FullName;

    public AssetShelf()
    {
        Application.AssetsFolder = folder;
        Directory.CreateDirectory(Application.StreamingFolder);
        File.WriteAllText(Path.Combine(Application.StreamingFolder, GuidMap.FileName),
            """{ "g-a": "materials/A", "g-b": "materials/B", "g-c": "materials/C", "g-orchard": "scenes/Orchard.scene" }""");
        foreach (var name in (string[])["A", "B", "C"])
            Resources.Register("materials/" + name, new Material(Material.SpriteShader, name));
        SceneCatalog.Register("Orchard", scene => scene.Create("Apple tree"));
    }

    public void Dispose()
    {
        Application.AssetsFolder = oldAssets;
        Directory.Delete(folder, recursive: true);
    }
}
