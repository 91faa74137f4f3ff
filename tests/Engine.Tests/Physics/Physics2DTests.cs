/*
 * Tests ray and point queries against 2D colliders lying in planes of constant z. Put creates a
 * scene object with one collider, and the tests then query the static Physics2D class, which finds
 * the colliders without being handed a scene. Depth along z decides the order of results, and the
 * order of enabling settles ties. Callers supply the result buffers, and only the part a query
 * reports as filled may be read.
 */
using System.Numerics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Physics;

[Collection(SharedEngineState.Name)]
public sealed class Physics2DTests
{
    /// <summary>
    /// Starts 10 in front of z = 0 and looks along +z through the origin, so a collider at depth z
    /// is hit at distance z + 10.
    /// </summary>
    private static readonly Ray Tap = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    /// <summary>
    /// The object is in the scene before the collider is added, so the order of calls to Put is the
    /// order of enabling. The setup runs last, on a collider already attached, so its changes to
    /// size or outline must still take effect.
    /// </summary>
    private static T Put<T>(TestLoop test, string name, float z, int layer = 0, Action<T>? setup = null) where T : Collider2D, new()
    {
        var obj = test.Scene.Create(name);
        obj.Layer = layer;
        obj.Position = new Vector3(0, 0, z);
        var collider = obj.Add<T>();
        setup?.Invoke(collider);
        return collider;
    }

    private static string[] Names(ReadOnlySpan<RaycastHit2D> hits)
    {
        var names = new string[hits.Length];
        for (var i = 0; i < hits.Length; i++)
            names[i] = hits[i].Collider.Name;
        return names;
    }

    [Fact]
    public void Hits_come_nearest_first_and_equal_depths_tie_exactly_in_enable_order()
    {
        using var test = new TestLoop();
        // Enabled first but placed deepest, so it shows that distance comes before enable order.
        var far = Put<PolygonCollider2D>(test, "far", 3);
        var a = Put<BoxCollider2D>(test, "a", 1.1f);
        var b = Put<CircleCollider2D>(test, "b", 1.1f);
        Span<RaycastHit2D> hits = new RaycastHit2D[10];

        var n = Physics2D.Raycast(Tap, hits);
        Assert.Equal(["a", "b", "far"], Names(hits[..n]));
        // The equality is exact on purpose: with the slightest rounding difference between shapes,
        // the distance would decide and the enable order would not.
        Assert.Equal(hits[0].Distance, hits[1].Distance);
        Assert.True(hits[2].Distance > hits[1].Distance);
        Assert.Equal(new Vector3(0, 0, 1.1f), hits[0].Point);

        // Switching a collider off and on moves it behind those enabled in the meantime, so a now
        // loses the tie to b.
        a.Enabled = false;
        a.Enabled = true;
        n = Physics2D.Raycast(Tap, hits);
        Assert.Equal(["b", "a", "far"], Names(hits[..n]));

        // A short buffer keeps the nearest hits, whatever order the colliders came in.
        Assert.Equal(2, Physics2D.Raycast(Tap, hits[..2]));
        Assert.Equal(["b", "a"], Names(hits[..2]));

        // The pair lies at 11.1 and far at 13, so a reach of 12 leaves two.
        Assert.Equal(2, Physics2D.Raycast(Tap, hits, maxDistance: 12));
        // Measured after several queries have run, so one-time set-up costs are not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Physics2D.Raycast(Tap, hits);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(Physics2D.Raycast(Tap, out var nearest));
        Assert.Same(b, nearest.Collider);
        _ = far;
    }

    [Fact]
    public void Layer_masks_and_inactive_colliders_are_never_hit()
    {
        using var test = new TestLoop();
        // Four colliders under the same ray: one active on layer 3, and three on layer 0 taken out
        // in different ways, by their object, by their own switch and by a parent.
        var onThree = Put<BoxCollider2D>(test, "three", 1, layer: 3);
        var hidden = Put<BoxCollider2D>(test, "hidden", 2);
        var off = Put<CircleCollider2D>(test, "off", 3);
        var parent = test.Scene.Create("parent");
        var under = Put<BoxCollider2D>(test, "under", 4);
        under.Owner.SetParent(parent);
        hidden.Owner.SetActive(false);
        off.Enabled = false;
        parent.SetActive(false);
        Span<RaycastHit2D> hits = new RaycastHit2D[10];

        Assert.Equal(["three"], Names(hits[..Physics2D.Raycast(Tap, hits)]));
        Assert.Equal(0, Physics2D.Raycast(Tap, hits, layerMask: ~(1 << 3)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, layerMask: 1 << 0));

        parent.SetActive(true);
        hidden.Owner.SetActive(true);
        // Reactivating the objects brings back hidden and under, but off stays away because its
        // own switch is still off.
        Assert.Equal(["three", "hidden", "under"], Names(hits[..Physics2D.Raycast(Tap, hits)]));
        onThree.Owner.Destroy();
        // The destroyed object is given a frame to go before the query.
        test.Frames();
        Assert.Equal(["hidden", "under"], Names(hits[..Physics2D.Raycast(Tap, hits)]));
    }

    /// <summary>
    /// Each row is a shape, a world point and whether the shape holds it. The outer circle point is
    /// 1.1 and 1.2 from the centre, about 1.63 away: outside the radius of 1.5 though inside its
    /// bounding square. The ell's notch point is (1.5, 1.5) in the outline's own coordinates.
    /// </summary>
    public static TheoryData<string, float, float, bool> Points => new()
    {
        // A 2x1 box turned 90 degrees about z and scaled twice: 2 wide, 4 tall around (5, 5).
        { "box", 5.9f, 6.9f, true },
        { "box", 6.1f, 5f, false },
        { "box", 5f, 7.1f, false },
        // A circle of radius 0.5 on an object scaled (1, 3): a circle of radius 1.5 round (-5, 0).
        { "circle", -5f, 1.45f, true },
        { "circle", -3.9f, 1.2f, false },
        // An L-shaped outline at (0, -5): the notch is outside, the edge counts as inside.
        { "ell", 0.5f, -4.5f, true },
        { "ell", 1.5f, -3.5f, false },
        { "ell", 2f, -4.5f, true },
    };

    /// <summary>
    /// All three shapes are present for each row, set far enough apart that a point can meet only
    /// one. The point query and a ray through the same point must agree.
    /// </summary>
    [Theory]
    [MemberData(nameof(Points))]
    public void Shapes_follow_their_object_pose(string shape, float x, float y, bool inside)
    {
        using var test = new TestLoop();
        var box = Put<BoxCollider2D>(test, "box", 0, setup: c => c.Size = new Vector2(2, 1));
        box.Owner.Position = new Vector3(5, 5, 0);
        box.Owner.LocalEulerAngles = new Vector3(0, 0, 90);
        box.Owner.LocalScale = new Vector3(2, 2, 1);
        var circle = Put<CircleCollider2D>(test, "circle", 0);
        circle.Owner.Position = new Vector3(-5, 0, 0);
        circle.Owner.LocalScale = new Vector3(1, 3, 1);
        var ell = Put<PolygonCollider2D>(test, "ell", 0, setup: c => c.Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]);
        ell.Owner.Position = new Vector3(0, -5, 0);

        var found = Physics2D.OverlapPoint(new Vector2(x, y));
        Assert.Equal(inside ? shape : null, found?.Name);

        var hits = new RaycastHit2D[4];
        var n = Physics2D.Raycast(new Ray(new Vector3(x, y, -1), Vector3.UnitZ), hits);
        Assert.Equal(inside ? 1 : 0, n);
    }

    [Fact]
    public void Point_queries_put_the_shallowest_first()
    {
        using var test = new TestLoop();
        Put<BoxCollider2D>(test, "deep", 5);
        Put<BoxCollider2D>(test, "shallow", -1);
        Put<BoxCollider2D>(test, "middle", 2);
        var found = new Collider2D[3];
        // A point query has no ray origin to measure from, so the order follows z itself and the
        // collider at -1 comes first.
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.Zero, found));
        Assert.Equal(["shallow", "middle", "deep"], found.Select(c => c.Name));
        Assert.Equal("shallow", Physics2D.OverlapPoint(Vector2.Zero)!.Name);
    }

    [Fact]
    public void Colliders_of_an_earlier_loop_are_not_seen()
    {
        // The first loop is disposed at the end of this statement, before the second begins. Its
        // collider would lie right under the queried point if it were still registered.
        using (var first = new TestLoop())
            Put<BoxCollider2D>(first, "old", 0);
        using var second = new TestLoop();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
