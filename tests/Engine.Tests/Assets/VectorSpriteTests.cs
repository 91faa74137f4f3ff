/*
 * Checks VectorSprite, which keeps rasters of one SVG picture at several scales. Preload makes a
 * raster at once, while Resolve returns the best one at hand and lets a missing scale be made in
 * the background. The tests therefore call Resolve again and again through RunUntilPoolWork until
 * the wanted raster shows up. They also cover which rasters are freed, how few are made while a
 * picture grows, and how its path is found.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Assets;

[Collection(SharedEngineState.Name)]
public sealed class VectorSpriteTests
{
    private const string Badge = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\" rx=\"6\" fill=\"#fc8\"/></svg>";

    /// <summary>
    /// Buckets are powers of two in quarter steps. For 1.3, log2 is about 0.379, or 1.51 quarters,
    /// which rounds to 2 and gives 2^0.5 = 1.4142. The result is capped at 16, and a scale of 0
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.1f, 2f)]
    [InlineData(1.3f, 1.414214f)]
    [InlineData(1.05f, 1.0f)]
    [InlineData(100f, 16f)]
    [InlineData(0f, 1f)]
    public void Scales_round_to_quarter_octaves(float asked, float bucket) => Assert.Equal(bucket, VectorSprite.Bucket(asked), 0.0001f);

    [Fact]
    public void A_new_scale_arrives_later_while_the_nearest_made_one_stands_in()
    {
        using var folder = new TestFolder();
        using var test = new TestLoop();
        var path = folder.Write("badge.svg", Badge);
        // The border of 6 matches the corner radius and is given in the picture's own units.
        var badge = new VectorSprite(path, border: new Vector4(6));

        var small = badge.Preload(1)!;
        Assert.Equal((40, 20), (small.Texture.Width, small.Texture.Height));
        Assert.Equal(new Vector2(40, 20), small.Size);

        // The first request for scale 2 gets the raster of scale 1 and sets the sharper one going;
        // later calls pick it up.
        Assert.Same(small, badge.Resolve(2));
        test.RunUntilPoolWork(() => badge.Resolve(2) != small);
        var sharp = badge.Resolve(2)!;
        Assert.Equal((80, 40), (sharp.Texture.Width, sharp.Texture.Height));
        // Size stays in units whatever the scale, but the border is in the raster's pixels: 6 x 2
        // = 12.
        Assert.Equal(new Vector2(40, 20), sharp.Size);
        Assert.Equal(new Vector4(12), sharp.Border);
        badge.Release();
    }

    [Fact]
    public void Scales_not_asked_for_in_a_while_are_freed_once_the_asked_one_is_made_but_preloaded_ones_stay()
    {
        using var folder = new TestFolder();
        using var test = new TestLoop();
        var badge = new VectorSprite(folder.Write("badge.svg", Badge));
        // Not asked for again until the end, so only the preload can keep it alive.
        var kept = badge.Preload(4)!;
        var passing = new List<Sprite>();
        // A picture growing in through several sizes, then shown at its own.
        foreach (var scale in new[] { 0.5f, 0.71f, 1.41f })
        {
            // The raster carries its bucket and not the scale asked for: 0.71 is made at 0.7071.
            // Waiting for equality makes sure this very raster exists before the next scale is
            // tried.
            test.RunUntilPoolWork(() => badge.Resolve(scale)?.PixelsPerUnit == VectorSprite.Bucket(scale));
            passing.Add(badge.Resolve(scale)!);
        }
        test.RunUntilPoolWork(() => badge.Resolve(2)?.PixelsPerUnit == 2);

        // Enough frames, with only scale 2 asked for, for the unused rasters to pass their time
        // limit. None of these frames may fall back to another raster.
        for (var frame = 0; frame < 700; frame++)
        {
            Assert.Equal(2, badge.Resolve(2)!.PixelsPerUnit);
            test.Frames();
        }

        Assert.All(passing, s => Assert.True(s.Texture.IsReleased, $"{s.PixelsPerUnit} is kept"));
        Assert.False(kept.Texture.IsReleased);
        // The preloaded raster is there at the first call, with no wait for pool work.
        Assert.Equal(4, badge.Resolve(4)!.PixelsPerUnit);
        badge.Release();
    }

    [Fact]
    public void A_picture_first_grown_in_gets_about_a_raster_an_octave_and_no_stand_in_coarser_than_half()
    {
        using var folder = new TestFolder();
        using var test = new TestLoop();
        var badge = new VectorSprite(folder.Write("badge.svg", Badge));
        // With nothing made yet, Resolve returns null until the first raster has arrived.
        test.RunUntilPoolWork(() => badge.Resolve(0.25f) != null);
        var made = new HashSet<float>();
        // Steps 0 to 12 go from 0.25 to 0.25 x 2^3 = 2, four steps to an octave.
        for (var step = 0; step <= 12; step++)
        {
            var scale = VectorSprite.Bucket(0.25f * MathF.Pow(2, step / 4f));
            // Each size a moment only, with time enough in real time for a started raster to arrive.
            test.RunUntilPoolWork(() => badge.Resolve(scale) is { } s && s.PixelsPerUnit >= scale / 2);
            // The set counts each raster once, however many steps it stood in for.
            made.Add(badge.Resolve(scale)!.PixelsPerUnit);
        }

        // Three octaves grown through in quarter steps: at most one raster an octave, not one a step.
        Assert.InRange(made.Count, 2, 4);
        badge.Release();
    }

    [Fact]
    public void A_path_is_found_under_the_assets_folder_whatever_the_working_directory()
    {
        using var assets = new AssetFixture();
        using var test = new TestLoop();
        assets.Asset("art/badge.svg", Badge);
        // A relative path, looked up in the assets folder that the fixture set up.
        var badge = new VectorSprite("art/badge.svg");

        Assert.Equal((40, 20), (badge.Preload(1)!.Texture.Width, badge.Preload(1)!.Texture.Height));
        badge.Release();
    }
}
