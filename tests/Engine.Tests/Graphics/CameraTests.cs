/*
 * Checks how a camera converts between world points, screen pixels, viewport fractions and rays.
 * The expected numbers rest on the fixture's set-up: a screen of 540 by 960 with its origin at the
 * bottom left, and a camera at z = -10 looking along +z that shows 100 pixels to the unit when
 * orthographic. Each test builds its own fixture and changes only the camera settings it is about.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class CameraTests
{
    /// <summary>
    /// Depth is z + 10, in world units. Orthographic (-1, -2, 0) lands at 270 - 100 and 480 - 200.
    /// In perspective at depth 10 the view is 10 high and 10 * 540 / 960 = 5.625 wide to either
    /// side, so (-5.625, -5, 0) lies on the left edge at 480 - 240.
    /// </summary>
    public static TheoryData<bool, float, float, float, float, float, float> Points => new()
    {
        // orthographic?, world x, y, z, then the screen point expected (x, y, depth).
        { true, 0, 0, 0, 270, 480, 10 },
        { true, 2.7f, 4.8f, 5, 540, 960, 15 },
        { true, -1, -2, 0, 170, 280, 10 },
        { false, 0, 0, 0, 270, 480, 10 },
        // With a 90 degree field of view a point as far up as it is deep sits on the top edge.
        { false, 0, 20, 10, 270, 960, 20 },
        { false, -5.625f, -5, 0, 0, 240, 10 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void WorldAndScreenPointsConvertBothWays(bool orthographic, float x, float y, float z, float sx, float sy, float depth)
    {
        using var render = new RenderFixture();
        var camera = render.Camera();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 90;
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(new Vector3(sx, sy, depth), screen, new VectorComparer(0.01f));
        // The depth kept in the screen point's Z is what makes the way back unambiguous.
        Assert.Equal(world, camera.ScreenToWorldPoint(screen), new VectorComparer(0.001f));
        // Only x and y are scaled to fractions of the screen; depth stays in world units.
        var viewport = camera.WorldToViewportPoint(world);
        Assert.Equal(new Vector3(sx / 540, sy / 960, depth), viewport, new VectorComparer(0.0001f));
    }

    [Fact]
    public void AViewportRectAndATurnedCameraMoveThePicture()
    {
        using var render = new RenderFixture();
        var camera = render.Camera();
        // The right half and bottom half of the screen, so the world's centre moves to the middle
        // of that rectangle: 270 + 135 and 240.
        camera.Viewport = new Rect(0.5f, 0, 0.5f, 0.5f);
        Assert.Equal(new Rect(270, 0, 270, 480), camera.PixelRect);
        Assert.Equal(new Vector3(405, 240, 10), camera.WorldToScreenPoint(Vector3.Zero), new VectorComparer(0.01f));

        // Turned to look along +x, the camera sees a point ahead of it in the middle of its view.
        camera.Viewport = new Rect(0, 0, 1, 1);
        camera.Owner.Position = Vector3.Zero;
        camera.Owner.LookAt(new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(270, 480, 4), camera.WorldToScreenPoint(new Vector3(4, 0, 0)), new VectorComparer(0.01f));
        Assert.True(camera.WorldToScreenPoint(new Vector3(4, 0, 1)).X < 270, "+z is to the left when looking along +x with +y up");
    }

    [Fact]
    public void RaysStartOnTheNearPlaneAndRunThroughTheScreenPoint()
    {
        using var render = new RenderFixture();
        var camera = render.Camera();
        camera.Orthographic = false;
        camera.FieldOfView = 90;
        camera.NearClip = 0.5f;

        var ray = camera.ScreenPointToRay(new Vector2(540, 960));
        // The camera stands at z = -10, so adding 10 gives the distance from it, which must be the
        // near clip.
        Assert.Equal(0.5f, ray.Origin.Z + 10, 4);
        // The ray starts 0.5 ahead of the camera and the plane z = 0 lies 10 ahead, leaving 9.5
        // along z. Dividing by Direction.Z turns that into a distance along the slanted ray.
        var hit = ray.Origin + ray.Direction * ((10 - 0.5f) / ray.Direction.Z);
        Assert.Equal(new Vector3(5.625f, 10, 0), hit, new VectorComparer(0.001f));

        camera.Orthographic = true;
        var straight = camera.ScreenPointToRay(new Vector2(170, 280));
        Assert.Equal(Vector3.UnitZ, straight.Direction, new VectorComparer(1e-5f));
        Assert.Equal(new Vector3(-1, -2, -9.5f), straight.Origin, new VectorComparer(0.001f));
    }

    [Fact]
    public void PixelsPerUnitFollowTheSizeOrTheDepth()
    {
        using var render = new RenderFixture();
        var camera = render.Camera();
        // Orthographic scale does not depend on the depth passed in.
        Assert.Equal(100, camera.PixelsPerUnitAt(3), 3);
        camera.Orthographic = false;
        camera.FieldOfView = 90;
        // At 90 degrees a view 10 units deep is 20 units high, and 960 / 20 = 48.
        Assert.Equal(48, camera.PixelsPerUnitAt(10), 3);
    }

    /// <summary>
    /// Counts vectors as equal when they lie within a distance of each other, which absorbs float
    /// rounding in all three axes at once.
    /// </summary>
    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that are nearly equal may differ in their bits, so a constant is the one hash
        /// that agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
