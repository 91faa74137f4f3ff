/*
 * Draws five green squares over black in one window and judges the culling of back faces by the
 * pixel at the centre of each. Square builds every mesh with the same winding and Quad places it;
 * the test then turns, mirrors, subdivides or films the squares before a single capture. The
 * picture is saved ahead of the checks, so it is there to look at when one of them fails.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Tests.Rendering;

/// <summary>
/// Meshes in a real window show the fronts of their triangles and never their backs, whichever way a pose or a
/// render texture turns their winding, and however many corners they have.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class MeshFaceWindowTests
{
    private const int Width = WindowRig.Width;
    private const int Height = WindowRig.Height;
    private const int PictureLayer = 1;

    [WindowFact]
    public void MeshesShowTheirFrontsAloneThroughMirrorsRenderTexturesAndPastSixteenBitIndices()
    {
        using var rig = new WindowRig("Brindle Hollow mesh faces");
        var scene = rig.Test.Scene;

        var camera = MakeCamera(scene, "Camera", mask: 1);
        var front = Quad(scene, "Front", Square(cells: 1), new Vector3(-1.5f, 2.5f, 0));
        var away = Quad(scene, "Away", Square(cells: 1), new Vector3(1.5f, 2.5f, 0));
        // Half a turn about y points the square's normal at +z, away from the camera, so the
        // background must show here.
        away.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var mirrored = Quad(scene, "Mirrored", Square(cells: 1), new Vector3(-1.5f, 0, 0));
        // Mirroring x reverses the corners' order on screen while the normal still faces the
        // camera, so culling by winding alone would drop this square.
        mirrored.Owner.LocalScale = new Vector3(-1, 1, 1);
        // More corners than 16-bit indices can reach.
        var large = Quad(scene, "Large", Square(cells: 129), new Vector3(1.5f, 0, 0));
        // 129 · 129 cells of 4 corners make 66,564, past the 65,536 that 16 bits can number; 128
        // cells would make exactly 65,536 and fail this check.
        Assert.True(large.Mesh!.VertexCount > ushort.MaxValue + 1);

        var picture = new RenderTexture(100, 100, name: "Picture");
        var pictureCamera = MakeCamera(scene, "Picture camera", mask: 1 << PictureLayer);
        pictureCamera.Depth = -1;
        // Half a unit up and down gives a view one unit high, so the unit square fills the square
        // texture.
        pictureCamera.OrthographicSize = 0.5f;
        pictureCamera.TargetTexture = picture;
        // The main camera's mask of 1 leaves layer 1 out, so this square reaches the window
        // through the texture alone.
        Quad(scene, "In picture", Square(cells: 1), Vector3.Zero).Owner.Layer = PictureLayer;
        var shown = scene.Create("Shown picture");
        shown.Position = new Vector3(0, -2.5f, 0);
        shown.Add<SpriteRenderer>().Sprite = new Sprite("Picture", picture);

        var pixels = rig.Capture(frames: 2);
        WindowRig.Save(pixels, "mesh-faces.png");

        (string Name, Vector3 At, bool Seen)[] cases =
        [
            ("front", front.Owner.Position, true),
            ("turned away", away.Owner.Position, false),
            ("mirrored", mirrored.Owner.Position, true),
            ("large", large.Owner.Position, true),
            ("through a render texture", shown.Position, true),
        ];
        foreach (var (name, at, seen) in cases)
        {
            var screen = camera.WorldToScreenPoint(at);
            var pixel = WindowRig.Pixel(pixels, (int)screen.X, (int)screen.Y);
            // The comparison binds tighter than the equality: seen must equal (G > 100). The
            // squares' green is 230 and the background's 0.
            Assert.True(seen == pixel.G > 100, $"{name}: {pixel.ToHex()}");
        }
        Assert.Empty(rig.Test.Exceptions);
    }

    private static Camera MakeCamera(Scene scene, string name, int mask)
    {
        var camera = scene.Create(name).Add<Camera>();
        camera.CullingMask = mask;
        // This is half the view's height: 4.8 units each way over 960 pixels makes one unit 100
        // pixels.
        camera.OrthographicSize = Height / 200f;
        camera.Background = Color.Black;
        camera.Owner.Position = new Vector3(0, 0, -10);
        return camera;
    }

    private static ModelRenderer Quad(Scene scene, string name, Mesh mesh, Vector3 at)
    {
        var obj = scene.Create(name);
        obj.Position = at;
        var model = obj.Add<ModelRenderer>();
        model.Mesh = mesh;
        return model;
    }

    /// <summary>A green unit square facing the camera (−z), in cells × cells squares with corners of their own.</summary>
    private static Mesh Square(int cells)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        var step = 1f / cells;
        for (var y = 0; y < cells; y++)
        {
            for (var x = 0; x < cells; x++)
            {
                var start = positions.Count;
                var (x0, y0) = (x * step - 0.5f, y * step - 0.5f);
                positions.AddRange([new(x0, y0, 0), new(x0, y0 + step, 0), new(x0 + step, y0 + step, 0), new(x0 + step, y0, 0)]);
                // Both triangles run clockwise as seen from −z, which makes that side the front;
                // reversing the order would hide the square from the camera.
                indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
            }
        }
        var mesh = new Mesh("Square");
        var green = new Color32(40, 230, 60, 255);
        mesh.Set([.. positions], [.. indices], [.. Enumerable.Repeat(-Vector3.UnitZ, positions.Count)], [.. Enumerable.Repeat(green, positions.Count)]);
        return mesh;
    }
}
