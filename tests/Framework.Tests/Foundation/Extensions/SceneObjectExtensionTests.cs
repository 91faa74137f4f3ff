/*
 * Exercises the extension methods on scene objects, materials and engine assets: component
 * searches, transforms, layers, light maps, sorting, effects, templates and drawing at another
 * place. Tests that need a live scene open a TestLoop, build a small hierarchy in its scene and
 * dispose the loop at the end. Objects made with new join that scene only through SetParent, so
 * the parent has to be set before anything that depends on being live.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Extensions;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Extensions;

[Collection(SharedEngineState.Name)]
public sealed class SceneObjectExtensionTests
{
    /// <summary>
    /// An empty component whose only use is its identity: the searches are checked by which
    /// instance they return.
    /// </summary>
    public sealed class Probe : Component;

    [Fact]
    public void Searches_below_see_inactive_objects_only_when_told_to()
    {
        using var test = new TestLoop();
        var root = test.Scene.Create("Root");
        var child = new SceneObject("Child");
        child.SetParent(root);
        var grandchild = new SceneObject("Grandchild");
        grandchild.SetParent(child);
        var probe = grandchild.Add<Probe>();
        // From here the Find methods and TryGetComponentInChildren must differ: the former still
        // return the probe on the inactive grandchild, the latter reports none.
        grandchild.SetActive(false);

        Assert.Same(probe, root.FindComponentInChildren<Probe>());
        Assert.False(root.TryGetComponentInChildren<Probe>(out _));
        var all = new List<Probe>();
        root.FindComponentsInChildren(all);
        Assert.Equal([probe], all);
        // An extension method can be called on null, and this one answers null instead of
        // throwing.
        Assert.Null(((SceneObject?)null).FindComponentInChildren<Probe>());
        Assert.Equal("/Root/Child/Grandchild", grandchild.FullTransformName());
        Assert.Equal("/Root", root.FullTransformName());
    }

    [Fact]
    public void Parent_only_search_skips_the_object_itself_and_inactive_parents()
    {
        using var test = new TestLoop();
        var grandparent = test.Scene.Create("Grandparent");
        var found = grandparent.Add<Probe>();
        var parent = new SceneObject("Parent");
        parent.SetParent(grandparent);
        parent.Add<Probe>();
        var self = new SceneObject("Self");
        self.SetParent(parent);
        self.Add<Probe>();
        // The parent has a Probe of its own, but being inactive it is passed over and the search
        // goes on to the grandparent.
        parent.SetActive(false);

        Assert.Same(found, self.GetComponentOnlyInParent<Probe>());
        // The grandparent carries a Probe but has no parent, so a search that leaves out the
        // object itself ends empty.
        Assert.Null(grandparent.GetComponentOnlyInParent<Probe>());
        // This variant starts at the object itself, so its own Probe comes before those higher up.
        Assert.Same(self.Get<Probe>(), self.FindComponentInParent<Probe>());
    }

    [Fact]
    public void A_required_component_is_added_at_most_once()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("Holder");
        Probe? kept = null;
        // The first call finds nothing, adds a Probe and stores it through the ref argument; the
        // second returns that same one, leaving a single component on the object.
        var first = obj.GetRequiredComponent(ref kept);
        var second = obj.GetRequiredComponent(ref kept);
        Assert.Same(first, second);
        Assert.Single(obj.Components);
    }

    [Fact]
    public void Global_scale_divides_by_the_parents_scale()
    {
        using var test = new TestLoop();
        var parent = test.Scene.Create("Parent");
        parent.LocalScale = new Vector3(2, 1, 4);
        var child = new SceneObject("Child");
        child.SetParent(parent);
        // The local scale is the wanted global scale divided by the parent's, axis by axis: 1/2,
        // 1/1 and 1/4.
        child.SetGlobalScale(Vector3.One);
        Assert.Equal(new Vector3(0.5f, 1, 0.25f), child.LocalScale);

        // A parent scale of zero gives 1/0, which in floating point is infinity and not an
        // exception.
        parent.LocalScale = new Vector3(0, 1, 1);
        child.SetGlobalScale(Vector3.One);
        Assert.True(float.IsInfinity(child.LocalScale.X));

        parent.LocalScale = Vector3.One;
        child.LocalPosition = new Vector3(3, 4, 5);
        child.SetLocalPositionY(9);
        Assert.Equal(new Vector3(3, 9, 5), child.LocalPosition);
        // With the parent away from the origin the two resets can be told apart: GlobalReset(2)
        // puts the child at world (0, 0, 2), while LocalReset puts it on the parent, at world (1,
        // 1, 1).
        parent.LocalPosition = new Vector3(1, 1, 1);
        child.GlobalReset(2);
        Assert.Equal(new Vector3(0, 0, 2), child.Position);
        child.LocalReset();
        Assert.Equal(Vector3.One, child.Position);
    }

    [Fact]
    public void Layers_go_down_the_whole_subtree()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden");
        hidden.SetParent(root);
        // Being inactive must not shield an object from the layer change.
        hidden.SetActive(false);
        root.SetLayerRecursively(5);
        Assert.Equal((5, 5), (root.Layer, hidden.Layer));
    }

    [Fact]
    public void The_light_map_slot_prefers_its_own_name_over_the_occlusion_one()
    {
        var texture = new Texture("lm", 1, 1);
        var both = new Material("lit");
        // Setting null still gives the material the slot, and the choice goes by which slots
        // exist, not by whether they hold a texture. With both present, the light map slot is
        // written and the occlusion slot stays empty.
        both.SetTexture(MaterialExtension.LIGHTMAP_KEY, null);
        both.SetTexture(MaterialExtension.AO_KEY, null);
        both.SetLightmapTexture(texture);
        Assert.Same(texture, both.GetTexture(MaterialExtension.LIGHTMAP_KEY));
        Assert.Null(both.GetTexture(MaterialExtension.AO_KEY));

        // Only the occlusion slot exists here, so writing and reading the light map both fall back
        // to it.
        var occlusion = new Material("lit");
        occlusion.SetTexture(MaterialExtension.AO_KEY, null);
        occlusion.SetLightmapTexture(texture);
        Assert.True(occlusion.IsAOMaterial());
        Assert.Same(texture, occlusion.GetLightmapTexture());
        // With neither slot there is nothing to read, and the result is null.
        Assert.Null(new Material("plain").GetLightmapTexture());
    }

    [Fact]
    public void Sorting_layers_go_to_the_first_drawable_of_each_object_keeping_orders_unless_given()
    {
        using var test = new TestLoop();
        var root = test.Scene.Create("Root");
        var sprite = root.Add<SpriteRenderer>();
        // A second drawable on the same object is left alone, so its sorting layer is still 0
        // after the call below.
        var second = root.Add<SpriteRenderer>();
        sprite.SortingOrder = 4;
        var child = new SceneObject("Child");
        child.SetParent(root);
        var particles = child.Add<ParticleSystem>();
        particles.SortingOrder = 7;

        // Without an order argument the orders 4 and 7 are kept; the later call passes 1 and
        // overwrites both.
        root.SetSortingLayerRecursively(2);
        Assert.Equal((2, 4, 0), (sprite.SortingLayer, sprite.SortingOrder, second.SortingLayer));
        Assert.Equal((2, 7), (particles.SortingLayer, particles.SortingOrder));
        root.SetSortingLayerRecursively(3, 1);
        Assert.Equal((3, 1, 3, 1), (sprite.SortingLayer, sprite.SortingOrder, particles.SortingLayer, particles.SortingOrder));
    }

    [Fact]
    public void Effects_stop_clear_and_play_again_across_the_subtree()
    {
        using var test = new TestLoop();
        var root = test.Scene.Create("Fx");
        var child = new SceneObject("Sparks");
        child.SetParent(root);
        var particles = child.Add<ParticleSystem>();
        particles.RateOverTime = 100;
        // Particles must be alive before the stop, or stopping could not be told from clearing.
        test.Frames(10);
        Assert.True(particles.ParticleCount > 0);

        // A plain stop ends emission but lets living particles remain; only cleanup: true removes
        // them at once. The calls go to the root, while the particle system sits on the child.
        root.StopFX();
        Assert.False(particles.IsEmitting);
        Assert.True(particles.ParticleCount > 0);
        root.StopFX(cleanup: true);
        Assert.Equal(0, particles.ParticleCount);
        root.SpeedFX(2);
        Assert.Equal(2, particles.SimulationSpeed);
        root.PlayFX();
        Assert.True(particles.IsPlaying);
    }

    [Fact]
    public void Named_templates_are_copied_live_under_a_parent()
    {
        using var test = new TestLoop();
        // The template itself is never put in a scene. The copy becomes live because it is created
        // under the shelf, which is in one.
        Resources.Register("tests/crate", new SceneObject("Crate"));
        var shelf = test.Scene.Create("Shelf");
        var crate = EngineObjectExtension.Instantiate<SceneObject>("tests/crate", shelf);
        Assert.Same(shelf, crate.Parent);
        Assert.True(crate.IsLive);
        // An unknown name throws rather than returning null.
        Assert.Throws<AssetNotFoundException>(() => EngineObjectExtension.Instantiate<SceneObject>("tests/none"));
    }

    /// <summary>
    /// Stands in for a real draw target and records the matrix and material of each mesh in draw
    /// order. Triangles and clips are ignored, since the test looks only at models.
    /// </summary>
    private sealed class RecordingContext : DrawContext
    {
        public readonly List<(Matrix4x4 World, Material? Material)> Meshes = [];

        public override Vector2 TargetSize => new(100, 100);

        public override Matrix4x4 ViewProjection => Matrix4x4.Identity;

        public override float PixelsPerUnit(Vector3 worldPosition) => 1;

        public override void Mesh(Mesh mesh, Matrix4x4 localToWorld, Material? material, Color tint) => Meshes.Add((localToWorld, material));

        public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices)
        {
        }

        public override void PushClip(Rect targetPixels)
        {
        }

        public override void PopClip()
        {
        }
    }

    [Fact]
    public void Rendering_elsewhere_moves_every_model_by_the_same_offset()
    {
        using var test = new TestLoop();
        var mesh = new Mesh();
        mesh.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
        var house = test.Scene.Create("House");
        house.LocalPosition = new Vector3(5, 0, 0);
        house.Add<ModelRenderer>().Mesh = mesh;
        var roof = new SceneObject("Roof") { LocalPosition = new Vector3(0, 2, 0) };
        // Without keepWorldPose the position (0, 2, 0) stays local, so the roof stands at world
        // (5, 2, 0).
        roof.SetParent(house, keepWorldPose: false);
        roof.Add<ModelRenderer>().Mesh = mesh;

        var context = new RecordingContext();
        // The house moves from (5, 0, 0) to (0, 0, 10), an offset of (-5, 0, 10), and the roof
        // gets the same one: (5, 2, 0) becomes (0, 2, 10). The scale of 2 shows in each model's
        // matrix but does not stretch the distance between models, otherwise the roof would be at
        // height 4.
        house.Render(context, new Vector3(0, 0, 10), Quaternion.Identity, new Vector3(2, 2, 2));
        Assert.Equal(2, context.Meshes.Count);
        Assert.Equal(new Vector3(0, 0, 10), context.Meshes[0].World.Translation);
        Assert.Equal(new Vector3(0, 2, 10), context.Meshes[1].World.Translation);
        Assert.Equal(2, context.Meshes[0].World.M11);
        // A renderer without a material of its own is drawn with the default lit one.
        Assert.Same(Material.DefaultLit, context.Meshes[0].Material);

        var flat = new Material(Material.SpriteShader);
        // This field is static and affects later Render calls in the process too, so the finally
        // block has to clear it.
        SceneObjectExtension.replaceShader = flat;
        try
        {
            house.Render(context, Vector3.Zero, Quaternion.Identity);
            // The list still holds the two meshes of the first call, so the newest entry is read
            // from the end.
            Assert.Same(flat, context.Meshes[^1].Material);
        }
        finally
        {
            SceneObjectExtension.replaceShader = null;
        }
    }
}
