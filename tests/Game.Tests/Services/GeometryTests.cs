/*
 * Pins down the static geometry helpers with figures small enough to work out by hand. The hull,
 * polygon, clamp, line, curve and projection tests are plain calls on numbers. The touch, body and
 * end-of-frame tests open a test loop, because they need a camera, a scene object or a running
 * routine, and they destroy what they made before the loop is disposed.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Geometry;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services;

[Collection(SharedEngineState.Name)]
public sealed class GeometryTests
{
    /// <summary>
    /// The first array holds x and y in turn, the second the expected indexes into the points, not
    /// coordinates. In the third case the scan starts at index 2 (0, 0), goes by 3 (1, 1) to 1 (0,
    /// 2), and drops index 0 (0, 1), which lies on the closing edge. Two equal points are both
    /// kept.
    /// </summary>
    public static TheoryData<float[], int[]> Hulls => new()
    {
        // The interior point is dropped; of the two points with x 0 the lower is the pivot.
        { [0, 0, 1, 0, 1, 1, 0, 1, 0.5f, 0.5f], [0, 1, 2, 3] },
        { [3, 3, 0, 0], [1, 0] },
        // Points sharing the leftmost x, and a point collinear with the pivot, keep the scan inside the list.
        { [0, 1, 0, 2, 0, 0, 1, 1], [2, 3, 1] },
        // A point in the middle of the first edge stays on the hull; one in the middle of the closing edge is passed over.
        { [0, 0, 2, 0, 1, 0, 2, 2, 0, 2, 0, 1], [0, 2, 1, 3, 4] },
        { [5, 5, 5, 5], [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Hulls))]
    public void Hull_indexes_run_counter_clockwise_from_the_lowest_leftmost_point(float[] coordinates, int[] expected)
    {
        // Two numbers make one point, so the array must have an even length; the point at i comes
        // from places 2i and 2i + 1.
        var points = new Vector2[coordinates.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(coordinates[2 * i], coordinates[2 * i + 1]);
        Assert.Equal(expected, CommonUtills.GrahamIndexes(points));
    }

    [Fact]
    public void A_hull_of_fewer_than_two_points_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CommonUtills.GrahamIndexes([Vector2.One]));

    /// <summary>
    /// The two outside points miss the square on one axis each, so a check that looked at x alone
    /// or y alone would fail a case.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(0.5f, 1.5f, false)]
    public void Point_in_the_unit_square(float x, float y, bool inside)
    {
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        Assert.Equal(inside, CommonUtills.IsPointInPolygon(square, new Vector2(x, y)));
    }

    [Fact]
    public void A_flat_or_empty_polygon_holds_no_point()
    {
        // The vertices share y = 1 and the point lies on that line between them, yet it counts as
        // outside.
        Assert.False(CommonUtills.IsPointInPolygon([new(0, 1, 0), new(5, 1, 0), new(2, 1, 0)], new Vector2(1, 1)));
        Assert.False(CommonUtills.IsPointInPolygon([], Vector2.Zero));
    }

    /// <summary>
    /// The larger bound is passed first. By component 5 comes down to 1, -5 goes up to 0, and 0
    /// stays.
    /// </summary>
    [Fact]
    public void Clamp_takes_its_bounds_in_either_order() =>
        Assert.Equal(new Vector3(1, 0, 0), CommonUtills.Clamp(new Vector3(5, -5, 0), Vector3.One, Vector3.Zero));

    [Fact]
    public void Lines_meet_only_when_coplanar_and_not_parallel()
    {
        // The meeting point is 3 along the first direction and 2 against the second, so these are
        // endless lines and not rays.
        Assert.True(CommonUtills.LineLineIntersection(out var origin, new Vector3(-3, 0, 0), Vector3.UnitX, new Vector3(0, 2, 0), Vector3.UnitY));
        Assert.Equal(Vector3.Zero, origin);
        // Both reach (2, 2, 1) after two steps of their direction: 0 + 2 and 4 - 2 in x, 0 + 2 in
        // y for both, with z staying 1.
        Assert.True(CommonUtills.LineLineIntersection(out var crossing, new Vector3(0, 0, 1), new Vector3(1, 1, 0), new Vector3(4, 0, 1), new Vector3(-1, 1, 0)));
        Assert.Equal(new Vector3(2, 2, 1), crossing);

        Assert.False(CommonUtills.LineLineIntersection(out var parallel, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX));
        Assert.Equal(Vector3.Zero, parallel);
        // The directions differ, but one line stays at z = 0 and the other at z = 1, so they pass
        // without meeting.
        Assert.False(CommonUtills.LineLineIntersection(out _, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY));
    }

    [Fact]
    public void Curves_integrate_by_the_trapezoidal_rule()
    {
        // The constant is 2 high and 3 wide, which gives 6. The straight line below gives (0 + 1)
        // / 2 = 0.5 from one strip. The closing 4 is the number of decimals compared.
        Assert.Equal(6f, CommonUtills.IntegrateCurve(Curve.Constant(2), 0, 3, 5), 4);
        Assert.Equal(0.5f, CommonUtills.IntegrateCurve(Curve.Linear(0, 0, 1, 1), 0, 1, 1), 4);
    }

    [Fact]
    public void The_projection_on_a_line_is_its_unclamped_parameter()
    {
        // The parameter is the dot product with the line's direction over its squared length: 8 /
        // 16 = 0.5 here. Below it is -4 / 16 = -0.25, before the start and not clamped to 0.
        Assert.Equal(0.5f, CommonUtills.ClosestToLine(new Vector3(2, 1, 0), Vector3.Zero, new Vector3(4, 0, 0)));
        Assert.Equal(-0.25f, CommonUtills.ClosestToLine(new Vector3(-1, 3, 0), Vector3.Zero, new Vector3(4, 0, 0)));
    }

    [Fact]
    public void A_touch_lands_at_the_depth_of_the_object_and_a_body_keeps_its_kinematic_flag()
    {
        using var test = new TestLoop();
        GameLoop.Running.Screen.Resize(540, 960, 1);
        var camera = test.Scene.Create("Camera").Add<Camera>();
        // An orthographic size is half the view's height, so the top edge of the screen lies at y
        // = 4.8.
        camera.OrthographicSize = 4.8f;
        camera.Owner.Position = new Vector3(0, 0, -10);
        var target = test.Scene.Create("Target");
        target.Position = new Vector3(3, 3, 2);

        // The middle pixel maps to x and y 0, and only the depth 2 is taken from the target, whose
        // own x and y are 3. Null for the camera gives the same view as the camera made above.
        var centre = CommonUtills.WorldTouchPositionOnObject(new Vector2(270, 480), target, null);
        Assert.Equal(new Vector3(0, 0, 2), centre);
        var corner = CommonUtills.WorldTouchPositionOnObject(new Vector2(540, 960), target, camera);
        Assert.Equal(4.8f, corner.Y, 4);

        var body = target.Add<Body>();
        body.IsKinematic = true;
        CommonUtills.PositionizeRigidbody(body, new Vector3(1, 2, 3));
        // A null body is accepted, and the target checked next has not moved to this position.
        CommonUtills.PositionizeRigidbody(null, Vector3.One);
        Assert.Equal(new Vector3(1, 2, 3), target.Position);
        Assert.True(body.IsKinematic);
        target.DestroyNow();
        camera.Owner.DestroyNow();
    }

    [Fact]
    public void The_end_of_frame_callback_waits_for_the_frame_to_end()
    {
        using var test = new TestLoop();
        var host = test.Scene.Create("Host").Add<Probe>();
        var called = 0;
        host.StartRoutine(CommonUtills.CallInEndOfFrame(() => called++));
        // Starting the routine does not call back yet; the count changes only once the frame has
        // run.
        Assert.Equal(0, called);
        test.Frames();
        Assert.Equal(1, called);
        host.StartRoutine(CommonUtills.CallInEndOfFrame(null));
        test.Frames();
        host.Owner.DestroyNow();
    }

    /// <summary>
    /// An empty component, needed because a routine has to be started on one.
    /// </summary>
    private sealed class Probe : Component;
}
