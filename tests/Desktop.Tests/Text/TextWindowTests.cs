using System.Numerics;
using BrindleHollow.Desktop.Tests.Rendering;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Desktop.Tests.Text;

/// <summary>
/// Draws an outlined title, a Russian line and a paragraph in a real window, once at one pixel per point and once
/// through a camera that doubles the density, and checks that the edges stay as sharp at either.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class TextWindowTests
{
    private const int Width = WindowRig.Width;
    private const int Height = WindowRig.Height;
    private static readonly Color Sky = Color.FromHex("#8CC8E8");
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Brown = Color.FromHex("#5A3418");

    [WindowFact]
    public void Title_paragraph_and_Russian_line_are_sharp_at_one_and_two_pixels_a_point()
    {
        using var rig = new WindowRig("Brindle Hollow text check");
        var test = rig.Test;
        var scene = test.Scene;
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Background = Sky;

        Add(scene, "Brindle Hollow", new Vector2(270, 860), new Vector2(500, 120), new TextStyle
        {
            Font = Font.Bold,
            Size = 64,
            FaceColor = Gold,
            OutlineColor = Brown,
            OutlineWidth = 5,
            FitToBox = true,
            MinSize = 20,
            MaxSize = 72,
        });
        Add(scene, "Найдите все предметы, пока не вышло время!", new Vector2(270, 750), new Vector2(500, 80), new TextStyle
        {
            Size = 22,
            FaceColor = Color.White,
            OutlineColor = Brown,
            OutlineWidth = 2,
        });
        Add(scene, "Find every hidden item before the timer runs out. Tap an item to collect it; a wrong tap costs you a few seconds.\nEarn coins and build your toy town between levels.",
            new Vector2(270, 550), new Vector2(480, 300), new TextStyle
            {
                Size = 24,
                FaceColor = Brown,
                Horizontal = HorizontalAlignment.Left,
                Vertical = VerticalAlignment.Top,
            });

        // One pixel per point: the whole layout.
        camera.OrthographicSize = Height / 2f;
        camera.Owner.Position = new Vector3(Width / 2f, Height / 2f, -10);
        var single = Frame(rig, "text-check-1x.png");
        // Two pixels per point: the upper middle of the same layout, as a dense screen shows it.
        camera.OrthographicSize = Height / 4f;
        camera.Owner.Position = new Vector3(Width / 2f, Height * 3 / 4f, -10);
        var dense = Frame(rig, "text-check-2x.png");
        Assert.Empty(test.Exceptions);

        // Through the title: gold faces inside brown outlines, with about a pixel of blend at each edge (a
        // bitmap of half the resolution, stretched, blends two).
        foreach (var (pixels, row) in new[] { (single, 860), (dense, (860 - 720) * 2 + Height / 2) })
        {
            var (transitions, blends, gold, brown) = ScanRow(pixels, row);
            Assert.True(gold > 100 && brown > 60, $"gold {gold}, brown {brown}");
            Assert.True(transitions >= 20, $"{transitions} edges");
            Assert.True(blends <= 1.25f * transitions, $"{blends} blended pixels over {transitions} edges");
        }

        // The Russian line shows white letters in brown outlines; the paragraph runs to five lines.
        Assert.True(Count(single, 20, 520, 720, 780, Color.White) > 150);
        Assert.True(Count(dense, 0, Width, (720 - 720) * 2 + 480, (780 - 720) * 2 + 480, Color.White) > 600);
        Assert.Equal(5, TextBands(single, 30, 510, 380, 700));
    }

    private static void Add(Scene scene, string text, Vector2 at, Vector2 size, TextStyle style)
    {
        var label = scene.Create(text).Add<WorldText>();
        label.Owner.Position = new Vector3(at, 0);
        label.Text = text;
        label.Size = size;
        label.Style = style;
    }

    private static byte[] Frame(WindowRig rig, string file)
    {
        var pixels = rig.Capture();
        WindowRig.Save(pixels, file);
        return pixels;
    }

    /// <summary>Counts the changes between sky, gold and brown along a row, and the pixels that are none of them.</summary>
    private static (int Transitions, int Blends, int Gold, int Brown) ScanRow(byte[] pixels, int y)
    {
        int transitions = 0, blends = 0, gold = 0, brown = 0;
        var last = -1;
        for (var x = 0; x < Width; x++)
        {
            var c = WindowRig.Pixel(pixels, x, y);
            var kind = Near(c, Sky) ? 0 : Near(c, Gold) ? 1 : Near(c, Brown) ? 2 : -1;
            if (kind < 0)
            {
                blends++;
                continue;
            }
            gold += kind == 1 ? 1 : 0;
            brown += kind == 2 ? 1 : 0;
            if (last >= 0 && kind != last)
                transitions++;
            last = kind;
        }
        return (transitions, blends, gold, brown);
    }

    private static int Count(byte[] pixels, int x0, int x1, int y0, int y1, Color color)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
                count += Near(WindowRig.Pixel(pixels, x, y), color) ? 1 : 0;
        }
        return count;
    }

    /// <summary>The runs of rows with ink in them, top to bottom: one for each line of text.</summary>
    private static int TextBands(byte[] pixels, int x0, int x1, int y0, int y1)
    {
        var bands = 0;
        var inBand = false;
        for (var y = y1; y >= y0; y--)
        {
            var ink = false;
            for (var x = x0; x < x1 && !ink; x++)
                ink = !Near(WindowRig.Pixel(pixels, x, y), Sky);
            if (ink && !inBand)
                bands++;
            inBand = ink;
        }
        return bands;
    }

    private static bool Near(Color32 actual, Color expected)
    {
        var e = (Color32)expected;
        return Math.Abs(e.R - actual.R) <= 40 && Math.Abs(e.G - actual.G) <= 40 && Math.Abs(e.B - actual.B) <= 40;
    }
}
