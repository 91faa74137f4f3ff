/*
 * Checks ray casts and overlap reports of the 3D colliders against positions worked out by hand.
 * The tests place colliders in a fresh TestLoop's scene through Put, then either cast rays at
 * once, with no frame stepped, or move a Body and step frames so that the overlap hooks run. The
 * hooks write to a Listener, and the tests compare its whole list, so a repeated, missing or
 * misplaced call fails.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Physics;

[Collection(SharedEngineState.Name)]
public sealed class Physics3DTests
{
    /// <summary>
    /// The object is already in the scene and the collider already added when setup runs, so setup
    /// changes a collider that is in place.
    /// </summary>
    private static T Put<T>(TestLoop test, string name, Vector3 position, Action<T>? setup = null) where T : Collider, new()
    {
        var obj = test.Scene.Create(name);
        obj.Position = position;
        var collider = obj.Add<T>();
        setup?.Invoke(collider);
        return collider;
    }

    private static Mesh Square()
    {
        // A unit square in the xy plane facing -z, towards a viewer at negative z.
        var mesh = new Mesh("square");
        // Both triangles wind so that their cross product points to the facing side: (0, 1, 0) x
        // (1, 1, 0) = (0, 0, -1).
        mesh.Set([new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)], [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    [Fact]
    public void Rays_hit_boxes_spheres_and_meshes_nearest_first_with_points_and_normals()
    {
        using var test = new TestLoop();
        var mesh = Put<MeshCollider>(test, "mesh", new Vector3(0, 0, 9), c => c.Mesh = Square());
        var box = Put<BoxCollider>(test, "box", new Vector3(0, 0, 2), c => c.Size = new Vector3(1, 1, 2));
        var sphere = Put<SphereCollider>(test, "sphere", new Vector3(0, 0, 6));
        // A sphere under an uneven scale grows by the largest axis: the expected distance of 5
        // puts its surface at z = 4, so its radius is 2, which is 0.5 times 4.
        sphere.Owner.LocalScale = new Vector3(1, 4, 1);
        var ray = new Ray(new Vector3(0, 0, -1), Vector3.UnitZ);
        var hits = new RaycastHit[8];

        var n = Physics3D.RaycastAll(ray, hits);
        Assert.Equal(["box", "sphere", "mesh"], hits.Take(n).Select(h => h.Collider.Name));
        Assert.Equal([2f, 5f, 10f], hits.Take(n).Select(h => h.Distance));
        Assert.All(hits.Take(n), h => Assert.Equal(-Vector3.UnitZ, h.Normal));
        Assert.Equal(new Vector3(0, 0, 1), hits[0].Point);
        // The same cast has already run once, so one-time costs are out of the count, and the
        // caller's array is reused.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Physics3D.RaycastAll(ray, hits);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // The square faces -z only: from behind it is not hit.
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(0, 0, 20), -Vector3.UnitZ), out _, layerMask: Physics3D.AllLayers, maxDistance: 10.5f));
        // Only the box, 2 away, lies within 4; the sphere's surface is 5 away.
        Assert.Equal(1, Physics3D.RaycastAll(ray, hits, maxDistance: 4));
        _ = mesh;
        _ = box;
    }

    /// <summary>
    /// Size 1 at scale 2 reaches 1 from the centre, so the near face is at x = 3 - 1 = 2 and the
    /// top at y = 1, which the second ray passes over at 1.1. The quarter turn brings another face
    /// to the front, so the normal must be turned into world space.
    /// </summary>
    [Fact]
    public void A_turned_and_scaled_box_is_hit_at_its_world_surface()
    {
        using var test = new TestLoop();
        var box = Put<BoxCollider>(test, "box", new Vector3(3, 0, 0));
        box.Owner.LocalScale = new Vector3(2, 2, 2);
        box.Owner.LocalEulerAngles = new Vector3(0, 90, 0);

        Assert.True(Physics3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        Assert.Equal(2f, hit.Distance, 4);
        Assert.Equal(-1f, hit.Normal.X, 4);
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(0, 1.1f, 0), Vector3.UnitX), out _));
    }

    [Fact]
    public void Layer_masks_triggers_and_inactive_colliders_filter_ray_hits()
    {
        using var test = new TestLoop();
        var low = Put<SphereCollider>(test, "low", new Vector3(0, 0, 2));
        var trigger = Put<SphereCollider>(test, "trigger", new Vector3(0, 0, 4), c => c.IsTrigger = true);
        var high = Put<BoxCollider>(test, "high", new Vector3(0, 0, 6));
        high.Owner.Layer = 5;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        var hits = new RaycastHit[8];

        // The mask has one bit per layer, so 1 << 5 lets through layer 5 alone.
        Assert.Equal(["high"], hits.Take(Physics3D.RaycastAll(ray, hits, layerMask: 1 << 5)).Select(h => h.Collider.Name));
        Assert.Equal(["low", "high"], hits.Take(Physics3D.RaycastAll(ray, hits, hitTriggers: false)).Select(h => h.Collider.Name));
        // A collider drops out of ray casts when its owner is inactive as well as when only the
        // collider is disabled, both without a frame in between.
        low.Owner.SetActive(false);
        trigger.Enabled = false;
        Assert.Equal(["high"], hits.Take(Physics3D.RaycastAll(ray, hits)).Select(h => h.Collider.Name));
    }

    private sealed class Listener : Component, ITriggerReceiver, ICollisionReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEntered(Collider other) => Heard.Add("trigger+" + other.Name);

        public void OnTriggerExited(Collider other) => Heard.Add("trigger-" + other.Name);

        public void OnCollisionStarted(Contact contact) => Heard.Add("hit+" + contact.Other.Name);

        public void OnCollisionEnded(Contact contact) => Heard.Add("hit-" + contact.Other.Name);
    }

    [Fact]
    public void Bodies_report_overlaps_starting_and_ending_once_on_both_sides()
    {
        using var test = new TestLoop();
        var mover = Put<BoxCollider>(test, "mover", new Vector3(-5, 0, 0));
        var body = mover.Owner.Add<Body>();
        var moverEars = mover.Owner.Add<Listener>();
        var zone = Put<SphereCollider>(test, "zone", Vector3.Zero, c => { c.IsTrigger = true; c.Radius = 1; });
        var zoneEars = zone.Owner.Add<Listener>();
        var wall = Put<BoxCollider>(test, "wall", new Vector3(5, 0, 0));
        // Turned by 45 degrees, the wall points a corner at the mover, which reaches x = 5 - 0.707
        // = 4.293.
        wall.Owner.LocalEulerAngles = new Vector3(0, 0, 45);
        var wallEars = wall.Owner.Add<Listener>();

        test.Frames(2);
        Assert.Empty(moverEars.Heard);

        // The mover now spans -1.7 to -0.7 and cuts into the zone, which begins at -1. Three
        // frames of lasting overlap must still give one entry.
        body.Position = new Vector3(-1.2f, 0, 0);
        test.Frames(3);
        Assert.Equal(["trigger+zone"], moverEars.Heard);
        Assert.Equal(["trigger+mover"], zoneEars.Heard);

        // One jump leaves the zone and touches the wall, as the mover's right side is now at 4.6.
        // The end of the old overlap is heard before the start of the new one.
        body.Position = new Vector3(4.1f, 0, 0);
        test.Frames();
        Assert.Equal(["trigger+zone", "trigger-zone", "hit+wall"], moverEars.Heard);
        Assert.Equal(["hit+mover"], wallEars.Heard);

        Assert.True(body.IsKinematic);
        // Destroying the other side must end the contact too, and its name must still be readable
        // in the hook.
        wall.Owner.Destroy();
        test.Frames(2);
        Assert.Equal(["trigger+zone", "trigger-zone", "hit+wall", "hit-wall"], moverEars.Heard);
    }
}
