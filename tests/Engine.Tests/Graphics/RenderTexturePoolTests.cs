/*
 * Walks the shared render texture pool through reuse, refused releases and idle clean-up.
 */
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class RenderTexturePoolTests
{
    [Fact]
    public void ReturnedTexturesAreReusedBySizeAndDepthAndReleasedWhenIdle()
    {
        var first = RenderTexturePool.Get(64, 32);
        RenderTexturePool.Release(first);
        Assert.Same(first, RenderTexturePool.Get(64, 32));
        var shallow = RenderTexturePool.Get(64, 32, depth: false);
        Assert.NotSame(first, shallow);
        Assert.False(shallow.HasDepth);
        RenderTexturePool.Release(first);
        RenderTexturePool.Release(shallow);

        // A texture already returned is refused, and so is one the pool did not hand out.
        Assert.Throws<InvalidOperationException>(() => RenderTexturePool.Release(first));
        Assert.Throws<InvalidOperationException>(() => RenderTexturePool.Release(new RenderTexture(8, 8)));

        // The loop runs IdleFrames + 1 times, one frame past the limit, so the returned textures
        // are certain to be released.
        for (var i = 0; i <= RenderTexturePool.IdleFrames; i++)
            RenderTexturePool.EndFrame();
        Assert.True(first.IsReleased);
        var fresh = RenderTexturePool.Get(64, 32);
        Assert.NotSame(first, fresh);
        // The pool is static, so the last texture is handed back too.
        RenderTexturePool.Release(fresh);
    }
}
