using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Loads image files into textures, cached by path and pixel scale and shared by every use. Decoding and SVG
/// rasterizing run on a pool thread; the texture is made and handed back on the main thread, on a later frame.
/// Once uploaded a texture keeps only its alpha on the CPU: its file is decoded again should the pixels be needed.
/// </summary>
public static class ImageLoader
{
    private const string WarmUpSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><circle cx=\"4\" cy=\"4\" r=\"3\" fill=\"#c84\" stroke=\"#420\"/></svg>";

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Path, float Scale), Entry> Entries = [];
    private static readonly Dictionary<(string Path, float Scale), Lazy<DecodeResult>> Prefetched = [];
    private static int decoding;

    /// <summary>
    /// Raised on the main thread when the last image decoding on a pool thread has arrived, so that a host may give
    /// back to the system the memory the decoders freed.
    /// </summary>
    public static event Action? Drained;

    /// <summary>Cached images, loaded or on their way.</summary>
    public static int CachedCount
    {
        get
        {
            lock (Gate)
                return Entries.Count;
        }
    }

    /// <summary>
    /// The pixel scale of an image drawn at <paramref name="drawnScale"/> times its own size on the screen of the loop
    /// current on this thread; on a thread with no loop, at a density of 1.
    /// </summary>
    public static float PixelScale(float drawnScale = 1) => (Scenes.GameLoop.Current?.Screen.Density ?? 1f) * drawnScale;

    /// <summary>Starts loading <paramref name="path"/> at <paramref name="scale"/> (SVG only; bitmaps keep their size).</summary>
    public static ImageLoad LoadAsync(string path, float scale = 1)
    {
        var (load, entry, start) = Acquire(path, scale);
        if (entry.Texture is { } ready)
            MainThread.Post(() => Complete(load, ready));
        else if (start)
        {
            Interlocked.Increment(ref decoding);
            _ = Task.Run(() => Decode(entry));
        }
        return load;
    }

    /// <summary>Loads <paramref name="path"/> on this thread; the result is ready (or failed) on return.</summary>
    public static ImageLoad Load(string path, float scale = 1)
    {
        var (load, entry, _) = Acquire(path, scale);
        if (entry.Texture is { } ready)
        {
            load.Succeed(ready);
            return load;
        }
        var (image, error) = TakePrefetched(entry)?.Value ?? Attempt(entry.Path, entry.Scale);
        Arrive(entry, image, error, load);
        if (!load.IsDone)
            load.Fail(error ?? $"'{path}' could not be loaded.");
        return load;
    }

    /// <summary>
    /// Rasterizes a tiny SVG on a pool thread, so that the one-time cost of the vector renderer is paid before the
    /// first image that is waited for.
    /// </summary>
    public static Operation WarmUp()
    {
        var operation = new LoadOperation<bool>("Image warm-up");
        _ = Task.Run(() =>
        {
            string? error = null;
            try
            {
                ImageDecoder.RasterizeSvg(System.Text.Encoding.UTF8.GetBytes(WarmUpSvg), "warm-up.svg", 1);
            }
            catch (Exception e) when (e is InvalidDataException or TypeInitializationException or DllNotFoundException)
            {
                error = e.Message;
            }
            MainThread.Post(() =>
            {
                if (error == null)
                    operation.Succeed(true);
                else
                    operation.Fail(error);
            });
        });
        return operation;
    }

    /// <summary>
    /// Starts decoding <paramref name="path"/> at <paramref name="scale"/> on a pool thread, so that the next load of
    /// it, on any thread, takes that work rather than doing it again: a synchronous load waits for it, or does it
    /// itself when no pool thread has begun it yet. Nothing is started for an image made or on its way already.
    /// What no load takes is given up by <see cref="DropPrefetched"/>.
    /// </summary>
    public static void Prefetch(string path, float scale = 1)
    {
        var key = Key(path, scale);
        lock (Gate)
        {
            if (Entries.ContainsKey(key) || Prefetched.ContainsKey(key))
                return;
            var decoded = new Lazy<DecodeResult>(() => Attempt(key.Path, key.Scale), LazyThreadSafetyMode.ExecutionAndPublication);
            Prefetched.Add(key, decoded);
            _ = Task.Run(() => decoded.Value);
        }
    }

    /// <summary>Gives up the decoding of <paramref name="path"/> started by <see cref="Prefetch"/> if no load took it.</summary>
    public static void DropPrefetched(string path, float scale = 1)
    {
        var key = Key(path, scale);
        lock (Gate)
            Prefetched.Remove(key);
    }

    // Bitmaps keep their own size whatever the scale asked for; vector scales are kept to a hundredth.
    private static (string Path, float Scale) Key(string path, float scale)
    {
        var full = Path.GetFullPath(path);
        return (full, ImageDecoder.IsSvg(full) ? MathF.Round(scale * 100) / 100 : 1f);
    }

    private static (ImageLoad Load, Entry Entry, bool Start) Acquire(string path, float scale)
    {
        var key = Key(path, scale);
        var full = key.Path;
        lock (Gate)
        {
            var start = false;
            if (!Entries.TryGetValue(key, out var entry))
            {
                entry = new Entry(key.Path, key.Scale);
                Entries.Add(key, entry);
                start = true;
            }
            entry.Uses++;
            var load = new ImageLoad(Path.GetFileName(full), entry);
            if (entry.Texture == null)
                entry.Waiting.Add(load);
            return (load, entry, start);
        }
    }

    private static DecodedImage Decoded(Entry entry) => ImageDecoder.Decode(File.ReadAllBytes(entry.Path), entry.Path, entry.Scale);

    private static DecodeResult Attempt(string path, float scale)
    {
        try
        {
            return new DecodeResult(ImageDecoder.Decode(File.ReadAllBytes(path), path, scale), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new DecodeResult(null, e.Message);
        }
    }

    private static Lazy<DecodeResult>? TakePrefetched(Entry entry)
    {
        lock (Gate)
            return Prefetched.Remove((entry.Path, entry.Scale), out var decoded) ? decoded : null;
    }

    private static void Decode(Entry entry)
    {
        var (image, error) = TakePrefetched(entry)?.Value ?? Attempt(entry.Path, entry.Scale);
        MainThread.Post(() =>
        {
            Arrive(entry, image, error, null);
            if (Interlocked.Decrement(ref decoding) == 0)
                Drained?.Invoke();
        });
    }

    // Main thread: makes the texture unless every use was released meanwhile, then ends the waiting loads. Only
    // the load of a synchronous call ends at once; the others end on a later frame, as they were promised.
    private static void Arrive(Entry entry, DecodedImage? image, string? error, ImageLoad? inline)
    {
        ImageLoad[] waiting;
        Texture? texture = null;
        lock (Gate)
        {
            if (entry.Texture != null || entry.Gone)
                return;
            waiting = [.. entry.Waiting];
            entry.Waiting.Clear();
            if (image == null || entry.Uses == 0)
            {
                entry.Gone = true;
                Entries.Remove((entry.Path, entry.Scale));
            }
            else
            {
                texture = new Texture(Path.GetFileName(entry.Path), image.Width, image.Height, image.Rgba, () => Decoded(entry).Rgba);
                entry.Texture = texture;
            }
        }
        foreach (var load in waiting)
        {
            if (load == inline)
                End(load, texture, error);
            else
                MainThread.Post(() => End(load, texture, error));
        }
    }

    private static void End(ImageLoad load, Texture? texture, string? error)
    {
        if (texture != null)
            load.Succeed(texture);
        else
            load.Fail(error ?? "The image could not be loaded.");
    }

    private static void Complete(ImageLoad load, Texture texture)
    {
        if (!load.IsReleased && !texture.IsReleased)
            load.Succeed(texture);
    }

    internal static void Return(ImageLoad load)
    {
        var entry = load.Entry;
        Texture? free = null;
        lock (Gate)
        {
            if (entry.Gone)
                return;
            entry.Waiting.Remove(load);
            if (--entry.Uses > 0)
                return;
            // A texture still on its way is dropped when it arrives.
            if (entry.Texture == null)
                return;
            free = entry.Texture;
            entry.Gone = true;
            Entries.Remove((entry.Path, entry.Scale));
        }
        free.Release();
    }

    private readonly record struct DecodeResult(DecodedImage? Image, string? Error);

    internal sealed class Entry(string path, float scale)
    {
        public string Path { get; } = path;

        public float Scale { get; } = scale;

        public Texture? Texture { get; set; }

        public int Uses { get; set; }

        public bool Gone { get; set; }

        public List<ImageLoad> Waiting { get; } = [];
    }
}
