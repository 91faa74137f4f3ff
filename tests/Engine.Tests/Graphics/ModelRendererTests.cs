/*
 * Draws a small coloured mesh and its contact shadow into a RecordingContext and checks where
 * their corners land. Both tests build the same slab, place its object away from the origin and
 * call Draw directly, so no frame is run.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class ModelRendererTests
{
    /// <summary>
    /// The slab leans: it is 2 wide in x, 1 deep in z and rises from y 0 to 2, red at the bottom
    /// and blue at the top, so a mixed-up axis or corner shows in the results.
    /// </summary>
    private static Mesh Slab()
    {
        var mesh = new Mesh("Slab");
        mesh.Set(
            [new(-1, 0, -0.5f), new(1, 0, -0.5f), new(1, 2, 0.5f), new(-1, 2, 0.5f)],
            [0, 1, 2, 0, 2, 3],
            colors: [new(255, 0, 0, 255), new(255, 0, 0, 255), new(0, 0, 255, 255), new(0, 0, 255, 255)]);
        return mesh;
    }

    [Fact]
    public void AContextThatCannotLightDrawsTheMeshPlacedAndTintedAsTriangles()
    {
        using var render = new RenderFixture();
        var model = render.Scene.Create("Slab").Add<ModelRenderer>();
        model.Mesh = Slab();
        model.Tint = new Color(1, 1, 1, 0.5f);
        model.Owner.Position = new Vector3(10, 0, 0);

        var context = new RecordingContext();
        model.Draw(context);

        // The mesh has four vertices but six arrive, one for each index. The third is mesh vertex
        // 2: (1, 2, 0.5) moved by 10 in x, its blue kept and its alpha 0.5 * 255 rounded to 128.
        Assert.Equal(6, context.Vertices.Count);
        Assert.Equal(new Vector3(11, 2, 0.5f), context.Vertices[2].Position);
        Assert.Equal(new Color32(0, 0, 255, 128), context.Vertices[2].Color);
    }

    [Fact]
    public void TheContactShadowLiesUnderTheMeshAsWideAsItReaches()
    {
        using var render = new RenderFixture();
        var model = render.Scene.Create("Slab").Add<ModelRenderer>();
        model.Mesh = Slab();
        model.Owner.Position = new Vector3(3, 1, 4);
        var shadow = model.Owner.Add<ContactShadow>();
        shadow.Spread = 1;

        var context = new RecordingContext();
        shadow.Draw(context);

        Assert.Same(BuiltInTextures.SoftDisc, context.LastTexture);
        var corners = context.Vertices.Select(v => v.Position).ToArray();
        Assert.All(corners, p => Assert.Equal(1 + shadow.Lift, p.Y, 5));
        // The slab reaches 1 in x but only 0.5 in z; the shadow takes the wider reach both ways,
        // so it spans 2 to 4 in x and 3 to 5 in z. Its height is the mesh's lowest point, at 1,
        // plus the lift.
        Assert.Equal(new Vector3(2, 1 + shadow.Lift, 3), corners[0]);
        Assert.Equal(new Vector3(4, 1 + shadow.Lift, 5), corners[2]);
        Assert.Equal(1, shadow.SortingOrder - model.SortingOrder);

        // A set ground height and radius replace what was measured from the mesh: 3 - 0.5 and 4 -
        // 0.5, at the lift above 0.
        shadow.GroundHeight = 0;
        shadow.Radius = 0.5f;
        context = new RecordingContext();
        shadow.Draw(context);
        Assert.Equal(new Vector3(2.5f, shadow.Lift, 3.5f), context.Vertices[0].Position);
    }
}
