using BrindleHollow.Desktop.Rendering;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Tests.Harness;
using SkiaSharp;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace BrindleHollow.Desktop.Tests.Rendering;

/// <summary>
/// A real window of the game's size with the renderer and a test loop over it, whose frames are read back as pixels.
/// Disposing it clears the scene and closes the window, which the next window test needs.
/// </summary>
internal sealed class WindowRig : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    public WindowRig(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, title);
        Test = new TestLoop();
        Window = new WindowRenderer(Test.Loop.Screen, new ShaderLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "shaders")));
    }

    public TestLoop Test { get; }

    public WindowRenderer Window { get; }

    /// <summary>Runs <paramref name="frames"/> frames, then draws one and reads its pixels back, the bottom row first.</summary>
    public byte[] Capture(int frames = 1)
    {
        Test.Frames(frames);
        Raylib.BeginDrawing();
        Window.Draw();
        var pixels = new byte[Width * Height * 4];
        Window.Device.SetRenderTarget(0);
        Window.Device.ReadPixels(Window.Viewport.Area, pixels);
        Raylib.EndDrawing();
        return pixels;
    }

    public static Color32 Pixel(byte[] pixels, int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Writes a captured frame beside the tests as a PNG, for a person to look at when a check fails.</summary>
    public static void Save(byte[] bottomFirst, string file)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var rows = bitmap.GetPixelSpan().Length / Height;
        var target = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
            bottomFirst.AsSpan((Height - 1 - y) * Width * 4, Width * 4).CopyTo(target.AsSpan(y * rows));
        System.Runtime.InteropServices.Marshal.Copy(target, 0, bitmap.GetPixels(), target.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, file), data.ToArray());
    }

    public void Dispose()
    {
        foreach (var root in Test.Scene.Roots.ToArray())
            root.DestroyNow();
        Window.Dispose();
        Test.Dispose();
        Raylib.CloseWindow();
    }
}
