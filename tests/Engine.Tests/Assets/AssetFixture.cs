using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using SkiaSharp;

namespace BrindleHollow.Engine.Tests.Assets;

/// <summary>A shipped assets folder and a player's folder on disk, in use by the application while it lives.</summary>
internal sealed class AssetFixture : IDisposable
{
    // 40 x 20 units: a red disc on the left half, the right half empty.
    public const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><circle cx=\"10\" cy=\"10\" r=\"9\" fill=\"#ff0000\"/></svg>";

    private readonly TestFolder folder = new();
    private readonly string oldAssets = Application.AssetsFolder;
    private readonly string oldData = Application.DataFolder;
    private readonly float oldDensity = GameLoop.Running.Screen.Density;

    public AssetFixture()
    {
        Application.AssetsFolder = folder["assets"];
        Application.DataFolder = folder["data"];
        Directory.CreateDirectory(Application.AssetsFolder);
        Directory.CreateDirectory(Application.DataFolder);
    }

    public string Asset(string name, string text) => folder.Write(Path.Combine("assets", name), text);

    public string PlayerFile(string name, string text) => folder.Write(Path.Combine("data", name), text);

    /// <summary>Writes a PNG of <paramref name="width"/> x <paramref name="height"/> pixels, all of <paramref name="color"/>.</summary>
    public string Png(string name, int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(Application.AssetsFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    public void Dispose()
    {
        Application.AssetsFolder = oldAssets;
        Application.DataFolder = oldData;
        GameLoop.Running.Screen.Density = oldDensity;
        folder.Dispose();
    }
}
