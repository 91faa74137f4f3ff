/*
 * Composes one frame from three cameras, captures it once and checks chosen pixels against
 * positions worked out in advance. The backdrop camera blurs layer 0 onto the screen, the UI
 * camera adds layer 1 over it, and the town camera draws layer 2 in a strip at the bottom. Flat
 * items are placed by ScreenToWorld, so the checks can name their pixels directly, while points in
 * the town go through Project. The textures and meshes are generated here, which makes their
 * expected colours and edges exact. The window tests share one xunit collection, so they do not
 * run at the same time.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Tests.Rendering;

/// <summary>
/// Draws a real frame in a window and reads its pixels back: a blurred backdrop under sharp quads, a sprite, a
/// nine-sliced panel and a lit cube with its contact shadow under a gradient sky.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class WindowRenderTests
{
    private const int Width = WindowRig.Width;
    private const int Height = WindowRig.Height;
    /// <summary>
    /// Bordered paints with these two colours and the checks expect them back, so they must stay
    /// further apart than AssertNear's tolerance.
    /// </summary>
    private static readonly Color Cream = Color.FromHex("#F5E6C8");
    private static readonly Color Outline = Color.FromHex("#3A2A20");

    [WindowFact]
    public void FrameShowsSpritesPanelLitMeshShadowAndBlurUnderSharpQuads()
    {
        using var rig = new WindowRig("Brindle Hollow render check");
        var test = rig.Test;
        var window = rig.Window;
        var scene = test.Scene;

        var backdropCamera = MakeCamera(scene, "Backdrop camera", depth: 0, layer: 0);
        backdropCamera.Owner.Add<BlurredBackdrop>();
        Sprite(scene, "Checks", Checker(Width, Height, 6), Vector3.Zero, layer: 0);

        var uiCamera = MakeCamera(scene, "Ui camera", depth: 1, layer: 1);
        // Clearing depth alone keeps the blurred backdrop's colours; clearing colour as well would
        // wipe them before the quads are drawn.
        uiCamera.Clear = CameraClear.DepthOnly;
        Sprite(scene, "Sharp quad", Solid(60, 60, Color.White), ScreenToWorld(135, 800), layer: 1);
        Sprite(scene, "Red sprite", Solid(40, 40, Color.Red), ScreenToWorld(405, 800), layer: 1);
        var silhouette = Sprite(scene, "Silhouette", Disc(40, Color.Red), ScreenToWorld(270, 800), layer: 1);
        silhouette.Material = new Material(Material.SilhouetteShader) { Color = Outline };
        // A shader that does not compile is reported, and the sprite shader draws in its place.
        window.Renderer.Shaders.Add(new ShaderSource("broken", "#version 330 core\nvoid main() { nonsense }\n", "#version 330 core\n"));
        Sprite(scene, "Broken", Solid(20, 20, Color.Red), ScreenToWorld(60, 900), layer: 1).Material = new Material("broken");
        var panel = Sprite(scene, "Panel", Bordered(24, 8), ScreenToWorld(270, 620), layer: 1, border: 8);
        panel.DrawMode = SpriteDrawMode.Sliced;
        // At 100 pixels to the unit the panel is 300 by 120, covering x from 120 to 420 and y from
        // 560 to 680.
        panel.Size = new Vector2(3f, 1.2f);

        var townCamera = MakeCamera(scene, "Town camera", depth: 2, layer: 2);
        townCamera.Orthographic = false;
        townCamera.FieldOfView = 50;
        // The strip is 0.35 · 960 = 336 pixels high, below everything placed on the UI layer, so
        // the two do not overlap.
        townCamera.Viewport = new Rect(0, 0, 1, 0.35f);
        townCamera.BackgroundGradient = new VerticalGradient(Color.FromHex("#7FB4E8"), Color.FromHex("#F3E7D3"));
        townCamera.Owner.Position = new Vector3(0, 3, -6);
        townCamera.Owner.LookAt(new Vector3(0, 0.4f, 0));
        // The slab is 0.02 thick and centred at −0.01, so its top lies at 0, the shadow's ground
        // height. The cube, 1.2 high and centred at 0.6, stands exactly on it.
        Model(scene, "Ground", Box(new Vector3(12, 0.02f, 12), new Color32(120, 180, 110, 255)), new Vector3(0, -0.01f, 0));
        var cube = Model(scene, "Cube", Box(new Vector3(1.2f, 1.2f, 1.2f), new Color32(230, 150, 90, 255)), new Vector3(0, 0.6f, 0));
        var shadow = cube.Owner.Add<ContactShadow>();
        shadow.Radius = 1.4f;
        shadow.Opacity = 0.5f;
        shadow.GroundHeight = 0;
        // The sun looks down and towards +z. Against that direction the cube's top scores 1 and
        // the face at −z 0.55, which is why the top must come out brighter.
        scene.Create("Sun").Add<SunLight>().Owner.LookAt(new Vector3(0.35f, -1f, 0.55f));

        var pixels = rig.Capture(frames: 2);
        WindowRig.Save(pixels, "render-check.png");

        Assert.Equal(new PixelRect(0, 0, Width, Height), window.Viewport.Area);
        var at = (int x, int y) => WindowRig.Pixel(pixels, x, y);

        // The backdrop is blurred to greys; the quad over it keeps a hard white edge.
        var grey = at(270, 900);
        // The chequer holds nothing but 0 and 255, so a value in between can come only from the
        // blur.
        Assert.InRange(grey.R, 70, 190);
        Assert.InRange(Math.Abs(at(271, 900).R - grey.R), 0, 30);
        Assert.Equal(new Color32(255, 255, 255, 255), at(135, 800) with { A = 255 });
        // The quad is 60 pixels wide around x = 135 and starts at 105: 106 is just inside it,
        // while 101 already shows the backdrop.
        Assert.Equal(255, at(106, 800).R);
        Assert.InRange(at(101, 800).R, 40, 220);

        AssertNear(Color.Red, at(405, 800));
        AssertNear(Color.Red, at(60, 900));
        Assert.Contains(test.Logged, e => e.Level == BrindleHollow.Engine.Runtime.LogLevel.Error && e.Message.Contains("'broken'", StringComparison.Ordinal));
        // The silhouette shows the disc's shape in its one colour; the corners outside it show the backdrop.
        AssertNear(Outline, at(270, 800));
        AssertNear(Outline, at(286, 800));
        // The point is 18 pixels left of and below the centre, about 25 away: beyond the disc's
        // radius of 20 but still within its square texture.
        Assert.InRange(at(252, 782).R, 70, 190);

        // The panel's border keeps its 8 pixels however wide the panel is stretched.
        AssertNear(Cream, at(270, 620));
        AssertNear(Outline, at(124, 620));
        // The left border covers x from 120 to 128, so 124 is outline and 132 is cream. Stretched
        // with the panel, the border would be 100 pixels wide and 132 would be outline.
        AssertNear(Cream, at(132, 620));
        AssertNear(Outline, at(270, 563));

        // The gradient runs from sky at the top of the town's view to pale at its bottom.
        var sky = at(20, 330);
        // The strip ends at y = 336, so row 330 lies near its top, where the bluer end of the
        // gradient belongs.
        Assert.True(sky.B > sky.R + 40, $"sky {sky.ToHex()}");

        var top = Project(townCamera, new Vector3(0, 1.2f, 0.1f), at);
        var front = Project(townCamera, new Vector3(0, 0.5f, -0.6f), at);
        Assert.True(Luma(top) > Luma(front) + 10, $"top {top.ToHex()} front {front.ToHex()}");
        // This ground point is 0.35 beyond the cube's side and about 1 from its centre, inside the
        // shadow's radius of 1.4. The open point is about 3.6 away, on the same ground.
        var shaded = Project(townCamera, new Vector3(0.95f, 0, -0.3f), at);
        var open = Project(townCamera, new Vector3(-3f, 0, 2f), at);
        Assert.True(Luma(shaded) < Luma(open) * 0.92f, $"shadow {shaded.ToHex()} ground {open.ToHex()}");
        // Holds only if Blur gives back all three textures it has in hand for each frame.
        Assert.Equal(0, RenderTexturePool.LentCount);
        Assert.Empty(test.Exceptions);
    }

    private static Color32 Project(Camera camera, Vector3 world, Func<int, int, Color32> at)
    {
        var screen = camera.WorldToScreenPoint(world);
        return at((int)screen.X, (int)screen.Y);
    }

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value and results stay between 0 and 255.
    /// </summary>
    private static float Luma(Color32 c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static void AssertNear(Color expected, Color32 actual)
    {
        var e = (Color32)expected;
        // Each channel may be off by 6, which leaves room for rounding and blending; alpha is not
        // compared.
        var close = Math.Abs(e.R - actual.R) <= 6 && Math.Abs(e.G - actual.G) <= 6 && Math.Abs(e.B - actual.B) <= 6;
        Assert.True(close, $"expected {e.ToHex()}, got {actual.ToHex()}");
    }

    /// <summary>
    /// Inverts the view MakeCamera sets up, with y counted from the bottom: (135, 800) becomes
    /// (−1.35, 3.2). It does not hold for the town camera, which is in perspective.
    /// </summary>
    private static Vector3 ScreenToWorld(float x, float y) => new((x - Width / 2f) / 100f, (y - Height / 2f) / 100f, 0);

    private static Camera MakeCamera(Scene scene, string name, float depth, int layer)
    {
        var camera = scene.Create(name).Add<Camera>();
        camera.Depth = depth;
        // The mask has a single bit set, so a camera draws one layer and its objects must be given
        // the same number.
        camera.CullingMask = 1 << layer;
        camera.OrthographicSize = Height / 200f;
        camera.Owner.Position = new Vector3(0, 0, -10);
        return camera;
    }

    private static SpriteRenderer Sprite(Scene scene, string name, Texture texture, Vector3 at, int layer, float border = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Position = at;
        var renderer = obj.Add<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, texture, border: new Vector4(border));
        scene.Add(obj);
        return renderer;
    }

    private static ModelRenderer Model(Scene scene, string name, Mesh mesh, Vector3 at)
    {
        // Layer 2 is the town camera's, so models made here stay out of the other two views.
        var obj = new SceneObject(name) { Layer = 2 };
        obj.Position = at;
        obj.Add<ModelRenderer>().Mesh = mesh;
        scene.Add(obj);
        return obj.Get<ModelRenderer>()!;
    }

    /// <summary>A box of one colour whose six faces have their own corners and outward normals.</summary>
    private static Mesh Box(Vector3 size, Color32 color)
    {
        var h = size / 2;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var n in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // The face's first axis must not be parallel to its normal, or the cross product below
            // would be zero; the top and bottom faces therefore take x in place of y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = positions.Count;
            foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                // Multiplying by the half size per component turns a corner of the ±1 cube into
                // one of the box: (1, −1, −1) becomes (0.6, −0.6, −0.6) for the cube of 1.2.
                positions.Add((n + u * a + v * b) * h);
                normals.Add(n);
            }
            // The corners circle the outward normal by the right-hand rule, the same winding on
            // all six faces; reversed, the faces would be culled from outside.
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        var mesh = new Mesh("Box");
        mesh.Set([.. positions], [.. indices], [.. normals], [.. Enumerable.Repeat(color, positions.Count)]);
        return mesh;
    }

    private static Texture Solid(int width, int height, Color color)
    {
        var c = (Color32)color;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, c.A);
        return new Texture("Solid", width, height, pixels) { Filter = TextureFilter.Point };
    }

    private static Texture Disc(int size, Color color)
    {
        var c = (Color32)color;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance is measured from the pixel's centre, hence the 0.5. Pixels outside keep
                // the colour with alpha 0, so alpha alone carries the shape.
                var inside = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) < size / 2f;
                var i = (y * size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, inside ? (byte)255 : (byte)0);
            }
        }
        return new Texture("Disc", size, size, pixels);
    }

    private static Texture Checker(int width, int height, int cell)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var v = (byte)(((x / cell) + (y / cell)) % 2 == 0 ? 255 : 0);
                var i = (y * width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (v, v, v, 255);
            }
        }
        return new Texture("Checks", width, height, pixels) { Filter = TextureFilter.Point };
    }

    private static Texture Bordered(int size, int border)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // With size 24 and border 8 the cream is the middle 8 by 8 pixels, the very part
                // that slicing stretches.
                var edge = x < border || y < border || x >= size - border || y >= size - border;
                var c = (Color32)(edge ? Outline : Cream);
                var i = (y * size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, 255);
            }
        }
        return new Texture("Panel", size, size, pixels) { Filter = TextureFilter.Point };
    }

    /// <summary>Points its camera at a texture of the screen's size, then blurs that image onto the screen.</summary>
    private sealed class BlurredBackdrop : Component
    {
        private readonly Material blur = new("blur");

        protected override void OnCreated()
        {
            blur.EnableKeyword("GAUSSIAN_BLUR_15_TAP");
            // The camera must already be on the owner when this component is added, as there is no
            // fallback without one.
            var camera = Owner.Get<Camera>()!;
            // A texture is rented before each render and returned by Blur after it, so the two
            // handlers have to stay paired.
            camera.BeforeRender += c => c.TargetTexture = RenderTexturePool.Get(Screen.Width, Screen.Height);
            camera.AfterRender += Blur;
        }

        private void Blur(Camera camera)
        {
            var frame = camera.TargetTexture!;
            var across = RenderTexturePool.Get(frame.Width, frame.Height, depth: false);
            var both = RenderTexturePool.Get(frame.Width, frame.Height, depth: false);
            // A pass cannot read the texture it writes, so pass 0 goes from the frame into the
            // first texture and pass 1 from there into the second. The last copy, to null, goes to
            // the screen.
            Blitter.Blit(frame, across, blur, 0);
            Blitter.Blit(across, both, blur, 1);
            Blitter.Blit(both, null);
            RenderTexturePool.Release(across);
            RenderTexturePool.Release(both);
            RenderTexturePool.Release(frame);
            // The frame is back in the pool, where another renter may get it, so the camera must
            // not keep pointing at it.
            camera.TargetTexture = null;
        }
    }
}
