/*
 * Checks the mesh builder by geometry instead of by stored vertex lists. The signed volume shows
 * whether a mesh is closed and wound outwards, and the flat-normal check ties the shading to the
 * winding. Make builds the shape named in a Shapes row, and the theory compares its volume with
 * one worked out by formula. The later tests put the same two helpers to a sphere, to merged and
 * mirrored parts and to the cottage from HouseFixture, and the last one covers refused input.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;

namespace BrindleHollow.Engine.Tests.Meshes;

[Collection(SharedEngineState.Name)]
public sealed class MeshBuilderTests
{
    private static readonly Color32 Paint = Color32.White;

    // The volume enclosed by the triangles, positive only when every face is counter-clockwise from outside.
    private static float SignedVolume(Mesh mesh)
    {
        // Sums the signed tetrahedra between the origin and the triangles. On a closed mesh the
        // parts outside the solid cancel, so it does not matter where the origin lies. A missing
        // or flipped triangle shifts the sum, unless its plane runs through the origin, where it
        // adds nothing.
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        return volume;
    }

    private static void AssertFlatNormalsFollowWinding(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (ia, ib, ic) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var face = Vector3.Cross(mesh.Positions[ib] - mesh.Positions[ia], mesh.Positions[ic] - mesh.Positions[ia]);
            // The cross product is twice the triangle's area long, so this refuses areas below
            // about 5e-8. It comes before Normalize because a face without area has no direction.
            Assert.True(face.LengthSquared() > 1e-14f, $"triangle {i / 3} of {mesh.Name} has no area");
            var expected = Vector3.Normalize(face);
            // 0.9999 allows about 0.8 degrees. A vertex shared by two faces at a sharper angle
            // could match only one of them, so smooth shading fails here.
            foreach (var index in new[] { ia, ib, ic })
                Assert.True(Vector3.Dot(mesh.Normals[index], expected) > 0.9999f, $"triangle {i / 3} of {mesh.Name}: normal {mesh.Normals[index]} against winding {expected}");
        }
    }

    private static float BevelledBoxVolume(Vector3 s, float b)
    {
        // Each edge loses a wedge of b²/2 along its straight part; each corner keeps only a small pyramid of its cube.
        var edges = 4 * ((s.X - 2 * b) + (s.Y - 2 * b) + (s.Z - 2 * b));
        // For 2 x 3 x 4 with a bevel of 0.25, the straight edges add up to 30 and lose 0.9375, the
        // corners lose 5/6 of b³ each, 0.104 in all, and 22.958 of 24 is left.
        return s.X * s.Y * s.Z - edges * b * b / 2 - 8 * (5f / 6) * b * b * b;
    }

    /// <summary>
    /// The area of a regular polygon from its circumradius, as one triangle per side: six sides at
    /// radius 1 give 2.598, less than the circle's 3.142.
    /// </summary>
    private static float PolygonArea(int sides, float radius) => sides / 2f * radius * radius * MathF.Sin(MathF.Tau / sides);

    /// <summary>
    /// Name, expected volume, and whether the solid is convex with the origin inside it. The ell
    /// and the stepped lathe are not convex, so the last check of the theory does not hold for
    /// them. A new row needs a case of the same name in Make.
    /// </summary>
    public static TheoryData<string, float, bool> Shapes => new()
    {
        { "box", 2 * 3 * 4, true },
        { "bevelled box", BevelledBoxVolume(new Vector3(2, 3, 4), 0.25f), true },
        { "prism", PolygonArea(3, 1) * 5, true },
        { "cylinder", PolygonArea(8, 1) * 2, true },
        { "cone", PolygonArea(6, 2) * 3 / 3, true },
        { "ell extrusion", 3 * 0.5f, false },
        { "lathe", PolygonArea(6, 1) * 1 + PolygonArea(6, 0.5f) * 1, false },
    };

    /// <summary>
    /// The name also becomes the mesh name, which the failure messages print. The cylinder and the
    /// cone are moved down by 1 so that the origin falls inside them, as their rows in Shapes
    /// promise.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => new MeshBuilder().Box(new Vector3(2, 3, 4), Paint).ToMesh(shape),
        "bevelled box" => new MeshBuilder().Box(new Vector3(2, 3, 4), Paint, bevel: 0.25f).ToMesh(shape),
        "prism" => new MeshBuilder().Prism(3, 1, 5, Paint).ToMesh(shape),
        "cylinder" => new MeshBuilder().Cylinder(1, 2, 8, Paint, Matrix4x4.CreateTranslation(0, -1, 0)).ToMesh(shape),
        "cone" => new MeshBuilder().Cone(2, 3, 6, Paint, Matrix4x4.CreateTranslation(0, -1, 0)).ToMesh(shape),
        // Clockwise on purpose: the builder turns it round.
        "ell extrusion" => new MeshBuilder().Extrude([new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)], 0.5f, Paint).ToMesh(shape),
        // A stepped pot: a wide drum with a narrow one on top.
        "lathe" => new MeshBuilder().Lathe([new(0, 0), new(1, 0), new(1, 1), new(0.5f, 1), new(0.5f, 2), new(0, 2)], 6, Paint).ToMesh(shape),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_closed_turned_outwards_and_flat_shaded(string shape, float volume, bool convexAroundOrigin)
    {
        var mesh = Make(shape);
        // The tolerance grows with the shape: 0.0024 for the box of 24.
        Assert.Equal(volume, SignedVolume(mesh), volume * 1e-4f);
        AssertFlatNormalsFollowWinding(mesh);
        if (!convexAroundOrigin)
            return;
        // Seen from a point inside a convex solid, an outward normal leans the same way as the
        // line to its face. One normal per triangle is enough, since the check above has matched
        // all three to the winding.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var centre = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3;
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], centre) > 0, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_sphere_lies_between_its_inner_and_outer_bounds()
    {
        var mesh = new MeshBuilder().Sphere(1, 12, 8, Paint).ToMesh();
        var volume = SignedVolume(mesh);
        // A polyhedron with its corners on the unit sphere holds less than the ball's 4.189; the
        // lower bound, 85% of that, catches missing faces.
        Assert.InRange(volume, 0.85f * 4 / 3 * MathF.PI, 4f / 3 * MathF.PI);
        AssertFlatNormalsFollowWinding(mesh);
        Assert.All(mesh.Positions, p => Assert.Equal(1f, p.Length(), 4));
    }

    [Fact]
    public void Merging_places_tints_and_mirrors_parts_without_turning_them_inside_out()
    {
        var part = new MeshBuilder().Box(Vector3.One, Color32.White, bevel: 0.1f).ToMesh("part");
        var red = new Color32(255, 0, 0);
        var merged = new MeshBuilder()
            .Add(part, Matrix4x4.CreateTranslation(5, 0, 0), red)
            .Add(part, Matrix4x4.CreateScale(-2, 1, 1))
            .Box(Vector3.One, Color32.White, transform: Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, 0, 5))
            .ToMesh("merged");

        // The moved part counts once, the one scaled by -2 twice, and the plain box adds 1. A
        // mirror that left the winding alone would make its share negative.
        Assert.Equal(SignedVolume(part) * 3 + 1, SignedVolume(merged), 1e-3f);
        AssertFlatNormalsFollowWinding(merged);
        Assert.Equal(5.5f, merged.Bounds.Max.X, 4);
        // The half width of 0.5, doubled by the mirroring scale, reaches x = -1.
        Assert.Equal(-1f, merged.Bounds.Min.X, 4);
        Assert.Equal(part.VertexCount, merged.Colors.Count(c => c == red));
        Assert.All(merged.Positions.Zip(merged.Colors).Where(p => p.Second == red), p => Assert.True(p.First.X > 4));
    }

    [Fact]
    public void The_house_is_one_flat_shaded_mesh_with_its_door_facing_the_front()
    {
        var house = HouseFixture.Build();
        AssertFlatNormalsFollowWinding(house);
        // The right side is the plain wall block, 36. Overlapping parts each count in full, so
        // roof and gable more than make up for what the bevels take off.
        Assert.True(SignedVolume(house) > 4 * HouseFixture.EaveHeight * 3);
        Assert.Equal(0f, house.Bounds.Min.Y, 4);
        Assert.True(house.Bounds.Max.Y > HouseFixture.RidgeHeight);

        // Picks the door's vertices on faces that look along -z. They sit at -1.52 - 0.06 = -1.58,
        // in front of the wall at -1.5.
        var doorFront = Enumerable.Range(0, house.VertexCount)
            .Where(i => house.Colors[i] == HouseFixture.Door && house.Normals[i].Z < -0.999f)
            .Select(i => house.Positions[i].Z)
            .ToArray();
        Assert.NotEmpty(doorFront);
        Assert.All(doorFront, z => Assert.True(z < -1.5f));
        Assert.Contains(house.Colors, c => c == HouseFixture.Roof);
        Assert.Contains(house.Colors, c => c == HouseFixture.Brick);
        // A bevelled box has the same number of vertices whatever its size, so one sample gives
        // the count for the panes of all four windows.
        var window = new MeshBuilder().Box(Vector3.One, Paint, bevel: 0.02f);
        Assert.Equal(4 * window.VertexCount, house.Colors.Count(c => c == HouseFixture.Glass));
    }

    [Fact]
    public void Shapes_refuse_outlines_and_counts_that_cannot_close()
    {
        var builder = new MeshBuilder();
        // Assert.Throws wants the exact type, so a derived exception would fail here. The count at
        // the end shows that a refused call leaves no triangles behind.
        Assert.Throws<ArgumentException>(() => builder.Extrude([new(0, 0), new(1, 0)], 1, Paint));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.Prism(2, 1, 1, Paint));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.Lathe([new(0, 0), new(1, 1)], 2, Paint));
        Assert.Equal(0, builder.TriangleCount);
    }
}
