using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Assets;

public sealed class VectorSpriteTests
{
    private const string Badge = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\" rx=\"6\" fill=\"#fc8\"/></svg>";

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
        var badge = new VectorSprite(path, border: new Vector4(6));

        var small = badge.Preload(1)!;
        Assert.Equal((40, 20), (small.Texture.Width, small.Texture.Height));
        Assert.Equal(new Vector2(40, 20), small.Size);

        Assert.Same(small, badge.Resolve(2));
        test.RunUntilPoolWork(() => badge.Resolve(2) != small);
        var sharp = badge.Resolve(2)!;
        Assert.Equal((80, 40), (sharp.Texture.Width, sharp.Texture.Height));
        Assert.Equal(new Vector2(40, 20), sharp.Size);
        Assert.Equal(new Vector4(12), sharp.Border);
        badge.Release();
    }

    [Fact]
    public void A_path_is_found_under_the_assets_folder_whatever_the_working_directory()
    {
        using var assets = new AssetFixture();
        using var test = new TestLoop();
        assets.Asset("art/badge.svg", Badge);
        var badge = new VectorSprite("art/badge.svg");

        Assert.Equal((40, 20), (badge.Preload(1)!.Texture.Width, badge.Preload(1)!.Texture.Height));
        badge.Release();
    }
}
