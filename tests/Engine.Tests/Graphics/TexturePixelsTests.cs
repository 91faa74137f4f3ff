/*
 * Follows a texture's pixels from the CPU to a device and checks what is kept afterwards. A
 * texture made with a remake function drops its colours once uploaded and calls the function when
 * they are needed again; one without it, or one given new pixels, keeps them. The tests render
 * through a second renderer whose headless device keeps its uploads, so the bytes sent can be
 * compared with premultiplied ones worked out here.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class TexturePixelsTests
{
    // A 3x2 picture with every kind of alpha: clear, faint, half and opaque.
    private static byte[] Picture() =>
    [
        255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0,
        10, 20, 30, 40, 200, 100, 50, 255, 90, 90, 90, 1,
    ];

    /// <summary>
    /// Works out separately the bytes an upload should hold. Adding 127 before dividing rounds to
    /// the nearest value: 30 at alpha 40 gives (1200 + 127) / 255 = 5, where plain division would
    /// give 4. Alpha itself is copied unchanged.
    /// </summary>
    private static byte[] Premultiplied(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            for (var c = 0; c < 3; c++)
                result[i + c] = (byte)((rgba[i + c] * rgba[i + 3] + 127) / 255);
            result[i + 3] = rgba[i + 3];
        }
        return result;
    }

    /// <summary>
    /// Each call makes a new device, which has no textures yet, so drawing through it forces an
    /// upload. The scene and shaders are still the fixture's.
    /// </summary>
    private static (FrameRenderer Renderer, HeadlessGraphicsDevice Device) Renderer(RenderFixture render)
    {
        var device = new HeadlessGraphicsDevice { KeepsUploads = true };
        return (new FrameRenderer(device, render.Shaders), device);
    }

    [Fact]
    public void ARemakeableTextureKeepsOnlyItsAlphaOnceUploadedAndIsMadeAgainForAnotherDevice()
    {
        using var render = new RenderFixture();
        render.Camera();
        var remade = 0;
        var texture = new Texture("Picture", 3, 2, Picture(), () =>
        {
            remade++;
            return Picture();
        });
        render.Sprite(texture, Vector3.Zero);
        var (first, firstDevice) = Renderer(render);
        // Only the loop is stepped here. The fixture's own Frame would also draw through its own
        // renderer, and the pixels would be used up on that device first.
        render.Test.Frames();
        first.Render();

        Assert.Equal(Premultiplied(Picture()), firstDevice.LastUpload);
        Assert.False(texture.HasPixels);
        // The first upload uses the pixels the texture was made with, so nothing is remade yet.
        Assert.Equal(0, remade);
        var picture = Picture();
        // The range goes one pixel past each edge, where alpha must read as 0 instead of wrapping
        // into a neighbouring row.
        for (var y = -1; y <= 2; y++)
        {
            for (var x = -1; x <= 3; x++)
            {
                var inside = x is >= 0 and < 3 && y is >= 0 and < 2;
                Assert.Equal(inside ? picture[(y * 3 + x) * 4 + 3] : 0, texture.AlphaAt(x, y));
            }
        }
        // Full colour is no longer held, so this copy costs one remake, whereas the alpha reads
        // above cost none.
        Assert.Equal(Picture(), texture.CopyPixels());
        Assert.Equal(1, remade);

        // A renderer on another device (a new window) needs the pixels again, and so only once.
        var (second, secondDevice) = Renderer(render);
        second.Render();
        second.Render();
        Assert.Equal(Premultiplied(Picture()), secondDevice.LastUpload);
        Assert.Equal(2, remade);
        Assert.False(texture.HasPixels);
    }

    [Fact]
    public void APlainTextureKeepsItsPixelsAsTheyWereAndAnOpaqueOneNeedsNoAlphaPlane()
    {
        using var render = new RenderFixture();
        render.Camera();
        var plain = new Texture("Plain", 3, 2, Picture());
        var opaqueRgba = new byte[2 * 2 * 4];
        Array.Fill(opaqueRgba, (byte)255);
        // The remake function would return alpha 0 everywhere, so reading 255 below shows that the
        // answer comes from the original pixels and not from a remake.
        var opaque = new Texture("Opaque", 2, 2, opaqueRgba, () => new byte[2 * 2 * 4]);
        render.Sprite(plain, Vector3.Zero, name: "Plain");
        render.Sprite(opaque, Vector3.One, name: "Opaque");
        render.Frame();

        Assert.Equal(Picture(), plain.Pixels.ToArray());
        Assert.False(opaque.HasPixels);
        Assert.Equal(255, opaque.AlphaAt(1, 1));
        // x 2 lies just outside a texture 2 wide, so even an opaque one gives 0.
        Assert.Equal(0, opaque.AlphaAt(2, 1));
    }

    [Fact]
    public void NewPixelsAreKeptAndAFailedRemakeDrawsNothing()
    {
        using var render = new RenderFixture();
        render.Camera();
        var changed = new Texture("Changed", 3, 2, Picture(), () => throw new IOException("gone"));
        var lost = new Texture("Lost", 3, 2, Picture(), () => throw new IOException("gone"));
        render.Sprite(changed, Vector3.Zero, name: "Changed");
        render.Sprite(lost, Vector3.One, name: "Lost");
        render.Frame();
        // The remake function cannot reproduce pixels set later, so from here on they must survive
        // the upload.
        changed.SetPixels(Picture());
        // Emptied so that the count at the end covers the second frame alone.
        render.Device.Draws.Clear();
        render.Frame();
        Assert.Equal(Picture(), changed.Pixels.ToArray());

        // The new device needs both textures. Changed still has its pixels; Lost must be remade,
        // which throws, so its error is logged and its sprite is left out.
        var (other, device) = Renderer(render);
        other.Render();
        Assert.Equal(Premultiplied(Picture()), device.LastUpload);
        Assert.Null(lost.CopyPixels());
        Assert.Contains(render.Test.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("'Lost'", StringComparison.Ordinal));
        // The fixture's device already held both textures, so both sprites are still drawn there;
        // the new device gets just one.
        Assert.Equal(2, render.Device.Draws.Count);
        Assert.Single(device.Draws);
    }

    // Coverage is a byte a pixel on the CPU and on the device alike: it is its own premultiplied white, so nothing
    // is widened or premultiplied on the way up, and a changed band goes up as that many coverage rows.
    [Fact]
    public void ACoverageTextureGoesUpAsItIsAndReadsAsWhiteOfItsAlpha()
    {
        using var render = new RenderFixture();
        render.Camera();
        byte[] coverage = [0, 64, 128, 255, 1, 2, 3, 4];
        var texture = new Texture("Coverage", 4, 2, TextureFormat.Alpha8, coverage);
        render.Sprite(texture, Vector3.Zero);
        var (renderer, device) = Renderer(render);
        render.Test.Frames();
        renderer.Render();
        Assert.Equal(coverage, device.LastUpload);

        // Byte 5 is x 1 in row 1 (1 * 4 + 1), so that row alone is marked as changed and sent,
        // though the whole array is passed.
        coverage[5] = 200;
        texture.SetPixels(coverage, 1, 1);
        renderer.Render();
        Assert.Equal((1, 1, new byte[] { 1, 200, 3, 4 }), device.LastRowsUpdate);
        Assert.Equal(128, texture.AlphaAt(2, 0));
        Assert.Equal(new Color32(255, 255, 255, 200), texture.PixelAt(1, 1));
        // The array has 32 bytes, four to a pixel, where this format takes 8, so the constructor
        // refuses it.
        Assert.Throws<ArgumentException>(() => new Texture("Short", 4, 2, TextureFormat.Alpha8, new byte[4 * 2 * 4]));
    }
}
