using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>
/// The pictures of one stage, rasterized off the main thread at one pixel scale and held until released; a
/// release frees every texture that no other user holds.
/// </summary>
public sealed class StageArt : IDisposable
{
    private readonly Dictionary<string, ImageLoad> loads = new(StringComparer.Ordinal);
    private readonly float pixelsPerUnit;
    private int waiting;
    private Action<StageArt>? onReady;

    /// <param name="rasterScale">Texture pixels for each pixel of the stage.</param>
    /// <param name="unitsPerPixel">World units for each pixel of the stage.</param>
    public StageArt(IEnumerable<string> pictures, float rasterScale, float unitsPerPixel, Action<StageArt> onReady)
    {
        pixelsPerUnit = rasterScale / unitsPerPixel;
        this.onReady = onReady;
        var files = pictures.Distinct(StringComparer.Ordinal).ToList();
        waiting = files.Count;
        foreach (var picture in files)
        {
            var load = ImageLoader.LoadAsync(Resources.FindFile(picture) ?? picture, rasterScale);
            loads.Add(picture, load);
            load.Completed += _ => Arrived();
        }
        if (waiting == 0)
            Finish();
    }

    /// <summary>The pictures that failed to load, with the reason.</summary>
    public IEnumerable<(string Picture, string Error)> Failures =>
        loads.Where(p => p.Value.Result == null).Select(p => (p.Key, p.Value.Error ?? "it does not load"));

    public bool IsReleased { get; private set; }

    /// <summary>A sprite of the whole picture, its pivot in the middle; none when it did not load.</summary>
    public Sprite? SpriteOf(string picture) =>
        loads.TryGetValue(picture, out var load) && load.Result is { } texture
            ? new Sprite(Path.GetFileNameWithoutExtension(picture), texture, pixelsPerUnit: pixelsPerUnit)
            : null;

    public void Dispose()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        onReady = null;
        foreach (var load in loads.Values)
            load.Release();
    }

    private void Arrived()
    {
        if (IsReleased || --waiting > 0)
            return;
        Finish();
    }

    private void Finish()
    {
        var ready = onReady;
        onReady = null;
        ready?.Invoke(this);
    }
}
