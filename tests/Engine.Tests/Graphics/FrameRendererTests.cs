/*
 * Runs frames through RenderFixture and reads back what reached its device: draws, uploads, live
 * textures and meshes, and uniforms. Some tests put sprites, models or labels in the scene; others
 * use RecordingDrawable, which notes in a log which camera drew it and can run drawing code of its
 * own. The device's list of draws grows from frame to frame until a test clears it. The running
 * loop, the sorting layers and the render texture pool are shared, so tests that touch them take
 * counts beforehand and put back what they add.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class FrameRendererTests
{
    [Fact]
    public void DrawablesGoBySortingLayerThenOrderThenFarFirstAndStayStableOnTies()
    {
        using var render = new RenderFixture();
        var top = SortingLayers.Register("RendererTestsTop");
        render.Camera();
        var log = new List<string>();
        // Added in an order unlike the drawing order, so that registration order alone cannot pass.
        IDrawable[] drawables =
        [
            new RecordingDrawable("top layer", log) { SortingLayer = top, SortingOrder = -5 },
            new RecordingDrawable("order 2", log) { SortingOrder = 2, SortPosition = new Vector3(0, 0, 50) },
            new RecordingDrawable("near", log) { SortPosition = new Vector3(0, 0, 1) },
            new RecordingDrawable("tie first", log) { SortPosition = new Vector3(0, 0, 5) },
            new RecordingDrawable("far", log) { SortPosition = new Vector3(3, 0, 9) },
            new RecordingDrawable("tie second", log) { SortPosition = new Vector3(0, 0, 5) },
            new RecordingDrawable("hidden", log) { IsVisible = false },
        ];
        render.FrameWith(drawables);
        // The layer outranks the order, so "top layer" comes last despite its -5, and the order
        // outranks distance, so "order 2" follows "near" though it lies at z = 50. The others
        // share order 0 and go by z: 9, 5, 5, 1.
        Assert.Equal(["Camera:far", "Camera:tie first", "Camera:tie second", "Camera:near", "Camera:order 2", "Camera:top layer"], log);
    }

    [Fact]
    public void CamerasDrawInDepthOrderWhatTheirMaskSeesAndScreenSpaceComesLast()
    {
        using var render = new RenderFixture();
        // Created first but with the greater depth, so that creation order would give the wrong
        // result. Its mask has only bit 3 and so leaves out layer 0.
        render.Camera("Front", depth: 5, mask: 1 << 3);
        render.Camera("Back", depth: -1, mask: 1 | (1 << 3));
        var log = new List<string>();
        IDrawable[] drawables =
        [
            new RecordingDrawable("overlay", log) { IsScreenSpace = true, Layer = 3 },
            new RecordingDrawable("world", log) { Layer = 0 },
            new RecordingDrawable("ui", log) { Layer = 3 },
        ];
        render.FrameWith(drawables);
        // "ui" is drawn once for each camera, as both masks hold bit 3. The overlay is drawn a
        // single time with no camera, although its layer is in both masks as well.
        Assert.Equal(["Back:world", "Back:ui", "Front:ui", "overlay"], log);
    }

    [Fact]
    public void AMeshAskedForAheadGoesUpAtTheNextFrameAndItsFirstDrawUsesThatUpload()
    {
        using var render = new RenderFixture();
        render.Camera();
        var ahead = Triangle("Ahead");
        var gone = Triangle("Gone");
        ahead.RequestUpload();
        gone.RequestUpload();
        // Released before the renderer came to it: an upload now would never be freed.
        gone.Release();

        render.Frame();
        // One live mesh is "Ahead"; "Gone" was asked for too but released in time. Nothing in the
        // scene uses either, so there is no draw.
        Assert.Equal(1, render.Device.LiveMeshes);
        Assert.Empty(render.Device.Draws);

        var model = render.Scene.Create("Model").Add<ModelRenderer>();
        model.Mesh = ahead;
        render.Frame();
        // Still one: the draw found the mesh already uploaded and did not send it again.
        Assert.Equal(1, render.Device.LiveMeshes);
        // Batched triangles are drawn with mesh 0, so the filter leaves only draws of uploaded
        // meshes.
        Assert.Equal(3, Assert.Single(render.Device.Draws, d => d.Mesh != 0).Indices);
    }

    [Fact]
    public void ACameraLeavesOutTheMeshesAndShadowsWhollyOutsideItsViewAndKeepsThoseAcrossItsEdge()
    {
        using var render = new RenderFixture();
        var camera = render.Camera();
        // The camera stands at z = -10, so the case at z = -20 is behind it and the one at z = 120
        // is 130 away, past the far plane at 100. The triangle at x = 2.8 reaches to 3.8, across
        // the edge at 3.2.
        camera.Orthographic = false;
        camera.FarClip = 100;
        // At the origin, ten units ahead, the view reaches about 3.2 units to either side.
        (string Name, Vector3 At, bool Seen)[] cases =
        [
            ("ahead", Vector3.Zero, true),
            ("across the edge", new Vector3(2.8f, 0, 0), true),
            ("beside", new Vector3(8, 0, 0), false),
            ("behind", new Vector3(0, 0, -20), false),
            ("beyond the far plane", new Vector3(0, 0, 120), false),
        ];
        for (var i = 0; i < cases.Length; i++)
        {
            var model = render.Scene.Create(cases[i].Name).Add<ModelRenderer>();
            model.Owner.Position = cases[i].At;
            // A count of triangles of its own tells each case's draw apart.
            model.Mesh = Triangles(cases[i].Name, i + 1);
            model.Owner.Add<ContactShadow>().Radius = 0.5f;
        }

        render.Frame();

        // Turns the index count back into a case: 6 indices are 2 triangles, which is cases[1].
        var drawn = render.Device.Draws.Where(d => d.Mesh != 0).Select(d => cases[d.Indices / 3 - 1].Name).ToArray();
        Assert.Equal(cases.Where(c => c.Seen).Select(c => c.Name).Order(), drawn.Order());
        // The shadows of the seen ones go in one batch.
        Assert.Equal(2 * 6, Assert.Single(render.Device.Draws, d => d.Mesh == 0).Indices);
        // Of the frame's draws and triangles, those of the meshes are counted apart from the batch's.
        Assert.Equal((2, 1 + 2), (render.Renderer.MeshDraws, render.Renderer.MeshTriangles));
        // Two mesh draws and one batch make three. The batch adds two shadows of two triangles
        // each to the meshes' 1 + 2.
        Assert.Equal((3, 1 + 2 + 4), (render.Renderer.DrawCalls, render.Renderer.Triangles));
    }

    private static Mesh Triangles(string name, int count)
    {
        var mesh = new Mesh(name);
        // Repeats one triangle over the same three vertices, so the index count grows while the
        // extent, on which culling depends, stays the same.
        mesh.Set([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [.. Enumerable.Repeat((int[])[0, 1, 2], count).SelectMany(t => t)]);
        return mesh;
    }

    private static Mesh Triangle(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [0, 1, 2]);
        return mesh;
    }

    [Fact]
    public void ConsecutiveTrianglesBatchUntilTextureMaterialOrClipChanges()
    {
        using var render = new RenderFixture();
        render.Camera();
        var atlas = RenderFixture.Solid("Atlas");
        var other = RenderFixture.Solid("Other");
        for (var i = 0; i < 5; i++)
            render.Sprite(atlas, new Vector3(i * 0.1f, 0, 0), order: i);
        render.Frame();
        Assert.Single(render.Device.Draws);
        // Five quads of two triangles, six indices each, in a single draw, although each sprite
        // has its own sorting order.
        Assert.Equal(5 * 6, render.Device.Draws[0].Indices);

        render.Sprite(other, Vector3.Zero, order: 10);
        // A separate Material object ends the batch, even with the same shader and the same atlas.
        render.Sprite(atlas, Vector3.Zero, order: 11).Material = new Material(Material.SpriteShader);
        var log = new List<string>();
        var clipped = new RecordingDrawable("clipped", log)
        {
            SortingOrder = 12,
            Drawing = c =>
            {
                c.PushClip(new Rect(10, 10, 100, 100));
                c.Quad(atlas, null, default, default, default, default);
                c.PopClip();
            },
        };
        render.Device.Draws.Clear();
        render.FrameWith(clipped);
        var draws = render.Device.Draws;
        // The five atlas sprites, the other texture, the sprite with its own material, and the
        // clipped quad. The draws were cleared first, so this is one frame's worth.
        Assert.Equal(4, draws.Count);
        Assert.Equal(new PixelRect(10, 10, 100, 100), draws[3].State.Scissor);
        // An empty scissor means that the draw is not clipped.
        Assert.True(draws[0].State.Scissor.IsEmpty);
        Assert.Equal(4, render.Renderer.DrawCalls);
    }

    [Fact]
    public void TexturesUploadWhenFirstDrawnAgainAfterAChangeAndAreFreedOnRelease()
    {
        using var render = new RenderFixture();
        render.Camera();
        var texture = RenderFixture.Solid();
        var sprite = render.Sprite(texture, Vector3.Zero);
        // A texture goes up only when something draws it, so a disabled sprite must cause no
        // upload.
        sprite.Enabled = false;
        render.Frame();
        Assert.Equal(0, render.Device.TextureUploads);

        sprite.Enabled = true;
        render.Frame();
        render.Frame();
        // Taken as a baseline because the renderer may hold textures of its own; only the
        // difference after the release matters.
        var liveWithTexture = render.Device.LiveTextures;
        // Two frames have drawn the sprite by now, yet the texture went up once.
        Assert.Equal(1, render.Device.TextureUploads);

        texture.SetPixels(new byte[4 * 4 * 4]);
        render.Frame();
        // New pixels cost one more upload, at the next draw.
        Assert.Equal(2, render.Device.TextureUploads);

        texture.Release();
        render.Device.Draws.Clear();
        render.Frame();
        Assert.Equal(liveWithTexture - 1, render.Device.LiveTextures);
        // The sprite is still enabled, but with its texture released it is skipped and the texture
        // is not sent again.
        Assert.Empty(render.Device.Draws);
    }

    [Fact]
    public void ChangedRowsUploadAloneAndTogetherTillTheNextDraw()
    {
        using var render = new RenderFixture();
        render.Camera();
        // Four pixels wide, eight rows high, four bytes a pixel: a row is 16 bytes.
        var pixels = new byte[4 * 8 * 4];
        var texture = new Texture("Rows", 4, 8, pixels);
        render.Sprite(texture, Vector3.Zero);
        render.Frame();
        Assert.Equal(1, render.Device.TextureUploads);

        // Two changes before a draw go up as one band covering both; a half-covered pixel arrives premultiplied,
        // an opaque one as it is.
        pixels[(2 * 4 + 1) * 4] = 200;
        pixels[(2 * 4 + 1) * 4 + 3] = 128;
        pixels[(2 * 4 + 2) * 4 + 1] = 90;
        pixels[(2 * 4 + 2) * 4 + 3] = 255;
        // The array is the whole picture, and the numbers are the first row and the count of rows
        // that changed. Rows 2 to 3 and then row 5 merge into the band 2 to 5, so row 4 goes along
        // unchanged.
        texture.SetPixels(pixels, 2, 2);
        texture.SetPixels(pixels, 5, 1);
        render.Frame();
        Assert.Equal(2, render.Device.TextureUploads);
        var (top, rows, uploaded) = render.Device.LastRowsUpdate!.Value;
        Assert.Equal((2, 4), (top, rows));
        Assert.Equal(4 * 4 * 4, uploaded.Length);
        // Pixel 1 of row 2 is bytes 4 to 7 of the band, since the band starts at row 2. Its red of
        // 200 at alpha 128 becomes 200 * 128 / 255, about 100.
        Assert.Equal(new byte[] { 100, 0, 0, 128 }, uploaded[4..8]);
        Assert.Equal(new byte[] { 0, 90, 0, 255 }, uploaded[8..12]);

        // A whole change after the band goes up whole, not as the band left over.
        texture.SetPixels(pixels);
        render.Frame();
        Assert.Equal(3, render.Device.TextureUploads);
        // The last band on record is still the earlier one, which shows that the whole change did
        // not take the path for rows.
        Assert.Equal(2, render.Device.LastRowsUpdate!.Value.Top);
        render.Frame();
        // With no change since, another frame uploads nothing.
        Assert.Equal(3, render.Device.TextureUploads);
    }

    [Fact]
    public void MeshesUploadOnceReuploadWhenSetAndAreFreedOnRelease()
    {
        using var render = new RenderFixture();
        var camera = render.Camera();
        camera.Orthographic = false;
        var mesh = new Mesh("Triangle");
        mesh.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
        var model = render.Scene.Create("Model").Add<ModelRenderer>();
        model.Mesh = mesh;
        render.Frame();
        render.Frame();
        Assert.Equal(1, render.Device.LiveMeshes);
        var draw = render.Device.Draws[^1];
        // Models test and write depth, so they hide one another whatever order they are drawn in.
        Assert.Equal(DepthMode.TestAndWrite, draw.State.Depth);
        Assert.NotNull(render.Device.Program(draw.Program).Uniform("u_sunDirection"));

        mesh.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One], [0, 1, 2, 1, 3, 2]);
        render.Frame();
        // Setting the mesh again replaces its upload: the old one must not stay alive beside the
        // new.
        Assert.Equal(1, render.Device.LiveMeshes);
        Assert.Equal(6, render.Device.Draws[^1].Indices);

        mesh.Release();
        render.Frame();
        // The model still refers to the mesh, so this also checks that a released mesh is not
        // uploaded again when its turn to draw comes.
        Assert.Equal(0, render.Device.LiveMeshes);
    }

    [Fact]
    public void ASteadyFrameOfThreeHundredSpritesAllocatesNothing()
    {
        using var render = new RenderFixture();
        render.Camera();
        Texture[] textures = [RenderFixture.Solid("A"), RenderFixture.Solid("B"), RenderFixture.Solid("C")];
        var tinted = new Material(Material.SpriteShader) { Color = Color.Yellow };
        for (var i = 0; i < 300; i++)
        {
            // Mixes three textures, four orders and seven depths, so that sorting and breaking
            // batches are part of what is measured.
            var sprite = render.Sprite(textures[i % 3], new Vector3(i % 20 * 0.2f - 2, i / 20 * 0.2f - 2, i % 7), order: i % 4);
            if (i % 5 == 0)
                sprite.Material = tinted;
        }
        tinted.SetTexture("_Detail", textures[0]);
        // The first frames may allocate while textures go up and lists grow to size; after them
        // the count below should be steady.
        for (var i = 0; i < 5; i++)
            render.Frame();
        render.Device.Draws.Clear();

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            // As an effect does each frame: a property changes, the keywords do not.
            tinted.SetTexture("_Detail", textures[i % 3]);
            render.Renderer.Render();
            render.Device.Draws.Clear();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The counter covers one frame, not all five: 300 sprites of two triangles each. It also
        // shows that no sprite was left out to reach zero allocations.
        Assert.Equal(300 * 2, render.Renderer.Triangles);
    }

    [Fact]
    public void AMaterialNothingUsesAnyMoreIsNotKeptByTheRendererThatDrewIt()
    {
        using var render = new RenderFixture();
        render.Camera();
        var texture = RenderFixture.Solid();
        // The copy is made and dropped in a method of its own, so that no local here keeps it
        // reachable.
        var copy = DrawOnceWithACopy(render, texture);
        // Another material drawn after it, so that no program is left holding the copy as the last one it was sent.
        render.Sprite(texture, Vector3.Zero).Material = new Material(Material.SpriteShader);
        render.Frame();

        GC.Collect();
        // Objects with finalizers survive the first collection, along with what they refer to.
        // Waiting for them and collecting again clears those too.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(copy.IsAlive);
    }

    /// <summary>
    /// Were it inlined, its locals could live on in the caller's frame and keep the material
    /// reachable, and the test would fail for a reason outside the renderer.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DrawOnceWithACopy(RenderFixture render, Texture texture)
    {
        var sprite = render.Sprite(texture, Vector3.Zero, name: "Copied");
        var copy = Material.Default.Copy();
        copy.Color = Color.Yellow;
        sprite.Material = copy;
        render.Frame();
        // The sprite holds its material, so it has to leave the scene before the copy can be
        // collected.
        sprite.Owner.DestroyNow();
        return new WeakReference(copy);
    }

    [Fact]
    public void AnEffectRedirectsItsCameraBlitsThroughEachPassAndLeavesTheOverlaySharp()
    {
        using var render = new RenderFixture();
        render.Shaders.Add(new ShaderSource("twopass", "#version 330 core\nuniform mat4 u_mvp;\n", "#version 330 core\n#pragma passes 2\nuniform float _Strength;\nuniform vec4 _MainTex_TexelSize;\n"));
        var effect = new Material("twopass");
        effect.EnableKeyword("STRONG");
        effect.SetFloat("_Strength", 0.75f);
        var camera = render.Camera("World", mask: 1);
        // The pool is shared and may already have textures in it, so the checks at the end are
        // made against these counts.
        var (lent, free) = (RenderTexturePool.LentCount, RenderTexturePool.FreeCount);
        RenderTexture? frame = null;
        // Runs before the camera draws and redirects it to a texture of the screen's size.
        // AfterRender takes it from there, and has to hand the texture back and clear the target
        // for the next frame.
        camera.BeforeRender += c => c.TargetTexture = frame = RenderTexturePool.Get(GameLoop.Running.Screen.Width, GameLoop.Running.Screen.Height);
        camera.AfterRender += c =>
        {
            // Half the size in each direction, 270 by 480, and without depth, since only
            // full-screen copies go into it.
            var work = RenderTexturePool.Get(c.TargetTexture!.Width / 2, c.TargetTexture.Height / 2, depth: false);
            Blitter.Blit(c.TargetTexture, work, effect);
            // A null target is the screen, and with no material this is a plain copy.
            Blitter.Blit(work, null);
            RenderTexturePool.Release(work);
            RenderTexturePool.Release(c.TargetTexture);
            c.TargetTexture = null;
        };
        render.Sprite(RenderFixture.Solid(), Vector3.Zero, layer: 0);
        var log = new List<string>();
        var overlay = new RecordingDrawable("overlay", log)
        {
            IsScreenSpace = true,
            Drawing = c => c.Quad(null, null, default, default, default, default),
        };
        GameLoop.Running.Drawables.Add(overlay);
        try
        {
            render.Frame();
            render.Frame();
        }
        finally
        {
            GameLoop.Running.Drawables.Remove(overlay);
        }

        // Two equal frames are on record; dropping the first half leaves the second, in which the
        // pool's textures are being used again.
        var draws = render.Device.Draws.Skip(render.Device.Draws.Count / 2).ToList();
        var frameTarget = draws[0].Target;
        // Target 0 is the screen, so the sprite must have gone into a texture. The draws expected
        // next are the sprite, the two passes into the work texture, the copy to the screen and
        // then the overlay, straight onto the screen.
        Assert.NotEqual(0, frameTarget);
        Assert.Equal(
            [(frameTarget, BlendMode.Alpha), (draws[1].Target, BlendMode.Replace), (draws[1].Target, BlendMode.Replace), (0, BlendMode.Replace), (0, BlendMode.Alpha)],
            draws.Select(d => (d.Target, d.State.Blend)));
        Assert.NotEqual(frameTarget, draws[1].Target);
        var pass0 = render.Device.Program(draws[1].Program);
        var pass1 = render.Device.Program(draws[2].Program);
        // The keyword and the pass number are compiled in as defines, so each pass has a program
        // of its own.
        Assert.Contains("#define STRONG\n#define PASS 0\n", pass0.Fragment);
        Assert.Contains("#define PASS 1\n", pass1.Fragment);
        Assert.Equal(0.75f, pass1.Uniform("_Strength")!.Value.X);
        // The texel size describes the texture read, 540 by 960, and not the smaller one written
        // to.
        Assert.Equal(new Vector4(1f / 540, 1f / 960, 540, 960), pass0.Uniform("_MainTex_TexelSize"));
        Assert.Equal(lent, RenderTexturePool.LentCount);
        // Each frame borrows two textures, yet two frames leave only two more free: the second
        // frame used those of the first.
        Assert.Equal(free + 2, RenderTexturePool.FreeCount);
        // Asking for the same size again returns the very object the camera drew into. It is
        // released straight after, so that later tests find the pool balanced.
        Assert.Same(frame, RenderTexturePool.Get(540, 960));
        RenderTexturePool.Release(frame!);
    }

    [Fact]
    public void ARenderTextureFirstMetAsAMaterialsTextureDoesNotTakeTheDrawsTarget()
    {
        using var render = new RenderFixture();
        render.Shaders.Add(new ShaderSource("masked", "#version 330 core\nuniform mat4 u_mvp;\n", "#version 330 core\nuniform sampler2D _Mask;\n"));
        var camera = render.Camera();
        camera.TargetTexture = new RenderTexture(540, 960);
        var masked = new Material("masked");
        // Nothing has drawn into or from this texture yet, so the device first has to create it in
        // the middle of preparing the sprite's draw, when the camera's target is already chosen.
        masked.SetTexture("_Mask", new RenderTexture(8, 8, depth: false));
        render.Sprite(RenderFixture.Solid(), Vector3.Zero).Material = masked;

        render.Frame();

        var draw = Assert.Single(render.Device.Draws);
        // Read through the target the draw went to: had the mask taken its place, the size would
        // be 8 by 8.
        Assert.Equal((540, 960), render.Device.TextureSize(render.Device.ColorTexture(draw.Target)));
    }

    [Fact]
    public void AMissingShaderIsReportedOnceAndDrawsWithTheSpriteShader()
    {
        using var render = new RenderFixture();
        render.Camera();
        render.Sprite(RenderFixture.Solid(), Vector3.Zero).Material = new Material("nowhere");
        render.Frame();
        render.Frame();
        // Two frames have used the missing shader, but the error must be logged once and not once
        // a frame.
        Assert.Single(render.Test.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("'nowhere'", StringComparison.Ordinal));
        var program = render.Device.Program(render.Device.Draws[^1].Program);
        Assert.Contains("_Color", program.Fragment);
    }

    [Fact]
    public void BlitOutsideAFrameIsRefused() =>
        Assert.Throws<InvalidOperationException>(() => Blitter.Blit(RenderFixture.Solid(), null));

    [Fact]
    public void ARenderTextureDrawsRightSideUpAndItsClipIsTurnedWithIt()
    {
        using var render = new RenderFixture();
        var camera = render.Camera();
        var target = new RenderTexture(200, 100);
        camera.TargetTexture = target;
        var log = new List<string>();
        var clipped = new RecordingDrawable("clipped", log)
        {
            Drawing = c =>
            {
                // Clip rectangles count from the bottom, so this is the lowest 30 of the target's
                // 100 rows. Turned over, its first row is 100 - 0 - 30 = 70.
                c.PushClip(new Rect(10, 0, 50, 30));
                c.Quad(null, null, default, default, default, default);
                c.PopClip();
            },
        };
        GameLoop.Running.Drawables.Add(clipped);
        try
        {
            render.Frame();
        }
        finally
        {
            // The loop outlives this test, so the drawable has to come out even when the frame
            // throws, or it would be drawn in later tests.
            GameLoop.Running.Drawables.Remove(clipped);
            target.Release();
        }
        var draw = render.Device.Draws[^1];
        // Rows of a render texture are kept from the top, so the bottom 30 rows are the last 30 stored.
        Assert.Equal(new PixelRect(10, 70, 50, 30), draw.State.Scissor);
        var mvp = render.Device.Program(draw.Program).MatrixUniform("u_mvp")!.Value;
        // The picture is turned over by negating the vertical scale of the projection; the
        // camera's own matrix stays as it was.
        Assert.Equal(-camera.ProjectionMatrix.M22, mvp.M22, 4);
    }

    [Fact]
    public void Glyphs_new_to_the_atlas_go_up_once_a_frame_though_two_canvases_draw_them()
    {
        using var render = new RenderFixture();
        var back = Caption(render, "Back", 0);
        var front = Caption(render, "Front", 1);
        // Brings the glyphs of the names and all else the canvases need up to the device, so that
        // the count taken next is a clean baseline.
        render.Frame();
        var uploads = render.Device.TextureUploads;

        // Letters and a size that no other test draws, so that every glyph is new to the shared atlas.
        back.Style = front.Style = new TextStyle { Size = 83 };
        back.Text = "ЖЩЮ";
        // The two texts share no letter, so each caption brings glyphs that the other has not
        // already added.
        front.Text = "ЯЭФ";
        render.Frame();

        // Laid out as it is drawn, the front caption would change the page after the back one's draw had sampled it.
        Assert.Equal(uploads + 1, render.Device.TextureUploads);
    }

    /// <summary>
    /// Builds a canvas with a label that shows the canvas's name. The order decides which of two
    /// canvases is drawn first.
    /// </summary>
    private static Label Caption(RenderFixture render, string name, int order)
    {
        var canvas = render.Scene.Create(name).Add<Canvas>();
        canvas.SortingOrder = order;
        var label = UiNodes.Rect("Caption", canvas.Owner, 0, 0, 400, 120).Add<Label>();
        label.Text = name;
        // A picture over the caption ends its batch, so that the caption's glyphs are sampled before the next canvas draws.
        UiNodes.Rect("Badge", canvas.Owner, 0, 0, 40, 40).Add<Image>();
        return label;
    }
}
