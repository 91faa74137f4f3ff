using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace BrindleHollow.Benchmark;

/// <summary>
/// The floor a frame cannot go under: a bare window loop that draws as many batches, meshes, triangles and
/// full-screen passes as the game drew, each kind the way the game draws it (pictures streamed in batches, meshes
/// kept on the device), with no scene, no update and no game around it. Its start is the window opening and one
/// small vector picture rasterized and shown.
/// </summary>
public static class Floor
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Warm = 60;
    private const int Measured = 300;
    private const int MaxSide = 100;
    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><circle cx="32" cy="32" r="28" fill="#F2B84B" stroke="#5A3A22" stroke-width="4"/></svg>""";

    public static Measurement Run(string name, int drawCalls, int triangles, int passes, int meshDraws, int meshTriangles)
    {
        var result = new Measurement
        {
            Name = name,
            DrawCalls = drawCalls,
            Triangles = triangles,
            Passes = passes,
            MeshDraws = meshDraws,
            MeshTriangles = meshTriangles,
        };
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Floor");
        if (!Raylib.IsWindowReady())
        {
            result.Note = "no window";
            return result;
        }
        var sprite = LoadPicture();
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
        Raylib.DrawTexture(sprite, 10, 10, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        result.StartMs = StartupClock.SinceProcessStart();

        var meshes = new FloorMeshes(meshDraws, meshTriangles, Width, Height);
        var frames = new Samples(Measured);
        var batches = Math.Max(1, drawCalls - passes - meshDraws);
        var quadsEach = Math.Max(1, (triangles - meshTriangles) / 2 / batches);
        // Sprite-sized quads while they are few; many (as a town's meshes are) share about four screens of pixels.
        var side = Math.Min(MaxSide, MathF.Sqrt(4f * Width * Height / Math.Max(1, quadsEach * batches)));
        for (var frame = 0; frame < Warm + Measured; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            for (var p = 0; p < passes; p++)
            {
                Raylib.BeginTextureMode(target);
                Raylib.DrawRectangle(0, 0, Width, Height, Raylib_cs.Color.SkyBlue);
                Raylib.EndTextureMode();
            }
            Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
            if (passes > 0)
                Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Raylib_cs.Color.White);
            meshes.Draw();
            var at = 0;
            for (var b = 0; b < batches; b++)
            {
                for (var q = 0; q < quadsEach; q++, at++)
                {
                    // Spread over the whole screen, as a scene's pictures lie.
                    var x = at * 37 % (Width - MaxSide);
                    var y = at * 53 % (Height - MaxSide);
                    Raylib.DrawTexturePro(sprite, new Rectangle(0, 0, sprite.Width, sprite.Height), new Rectangle(x, y, side, side), Vector2.Zero, 0, Raylib_cs.Color.White);
                }
                Rlgl.DrawRenderBatchActive();
            }
            Raylib.EndDrawing();
            if (frame >= Warm)
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        result.MedianMs = frames.Median;
        result.P99Ms = frames.P99;
        result.MaxMs = frames.Max;
        using var self = Process.GetCurrentProcess();
        result.MemoryMiB = self.WorkingSet64 / (1024.0 * 1024.0);
        meshes.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(sprite);
        Raylib.CloseWindow();
        return result;
    }

    private static Texture2D LoadPicture()
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Picture));
        var picture = svg.Load(stream) ?? throw new InvalidOperationException("The floor's picture did not load.");
        var info = new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        var image = Raylib.GenImageColor(64, 64, Raylib_cs.Color.Blank);
        unsafe
        {
            new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), 64 * 64 * 4).CopyTo(new Span<byte>(image.Data, 64 * 64 * 4));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
