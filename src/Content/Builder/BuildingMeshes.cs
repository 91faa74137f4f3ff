/*
 * Models the village's buildings by adding simple solids to a mesh builder the caller owns. Build
 * picks one method per shape; each stacks its parts from the ground at y = 0 upwards and faces its
 * front to -z, and shared helpers add plinths, windows, doors, roofs and chimneys. Heights are
 * worked out by hand, so a part's base has to match the top of the one below. Nothing is returned
 * or kept between calls, and only the windmill writes to the second builder, whose contents are
 * centred on their own origin and belong at SailsHub.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// The building forms of the village, each standing on the origin with its door to -z, about four units across:
/// bevelled walls, overhanging roofs, framed windows, doors with steps, chimneys and trim.
/// </summary>
internal static class BuildingMeshes
{
    /// <summary>Adds the form to <paramref name="mesh"/>; a windmill's sails go to <paramref name="sails"/>, which turns.</summary>
    public static void Build(BuildingShape shape, BuildingLook look, MeshBuilder mesh, MeshBuilder sails)
    {
        // There is no default case: a new shape without a line here would add nothing and raise no
        // error.
        switch (shape)
        {
            case BuildingShape.Gable: Gable(mesh, look, 3.4f, 2.6f, 3.0f); break;
            case BuildingShape.Tower: Tower(mesh, look); break;
            case BuildingShape.Barn: Barn(mesh, look); break;
            case BuildingShape.Windmill: Windmill(mesh, sails, look); break;
            case BuildingShape.Shop: Shop(mesh, look); break;
            case BuildingShape.Lighthouse: Lighthouse(mesh, look); break;
            case BuildingShape.Chapel: Chapel(mesh, look); break;
            case BuildingShape.Dome: Dome(mesh, look); break;
            case BuildingShape.Manor: Manor(mesh, look); break;
        }
    }

    /// <summary>Where a windmill's sails turn, in the building's own space.</summary>
    public static readonly Vector3 SailsHub = new(0, 4.6f, -1.25f);

    /// <summary>
    /// With row vectors the left matrix applies first, so a rotation times At turns a part about
    /// its own origin and then moves it. The reverse order swings it around the origin instead.
    /// </summary>
    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// Boxes are placed by their centre, so half the height puts the base on the ground and the top
    /// at 0.25, the level where walls and doors start.
    /// </summary>
    private static void Plinth(MeshBuilder mesh, float width, float depth) =>
        mesh.Box(new Vector3(width + 0.3f, 0.25f, depth + 0.3f), TownColors.Stone, 0.06f, At(0, 0.125f, 0));

    /// <summary>
    /// The position is the centre of the pane. Frame, glass and bar all end at z + 0.05 at the
    /// back, while their fronts step out to z - 0.05, z - 0.07 and z - 0.09, so no two faces share
    /// a plane and flicker. The sill is centred on the frame's lower edge.
    /// </summary>
    private static void Window(MeshBuilder mesh, BuildingLook look, float x, float y, float z, float size = 0.6f)
    {
        mesh.Box(new Vector3(size + 0.14f, size + 0.14f, 0.1f), look.Trim, 0.03f, At(x, y, z));
        mesh.Box(new Vector3(size, size, 0.12f), TownColors.Glass, 0.02f, At(x, y, z - 0.01f));
        mesh.Box(new Vector3(0.06f, size, 0.14f), look.Trim, 0, At(x, y, z - 0.02f));
        mesh.Box(new Vector3(size + 0.24f, 0.08f, 0.22f), look.Trim, 0.02f, At(x, y - size / 2 - 0.07f, z - 0.05f));
    }

    /// <summary>
    /// The leaf stands on the plinth's top at 0.25, while the step lies on the ground and reaches
    /// 0.4 out from z. The leaf's front is 0.04 ahead of the frame's, and the knob sits on that
    /// front.
    /// </summary>
    private static void Door(MeshBuilder mesh, BuildingLook look, float x, float z, float width = 0.8f, float height = 1.3f)
    {
        mesh.Box(new Vector3(width + 0.16f, height + 0.1f, 0.1f), look.Trim, 0.03f, At(x, 0.25f + height / 2, z));
        mesh.Box(new Vector3(width, height, 0.14f), look.Door, 0.04f, At(x, 0.25f + height / 2, z - 0.02f));
        mesh.Sphere(0.05f, 6, 4, TownColors.Gold, At(x + width * 0.3f, 0.25f + height * 0.45f, z - 0.1f));
        mesh.Box(new Vector3(width + 0.4f, 0.14f, 0.4f), TownColors.StoneShade, 0.04f, At(x, 0.07f, z - 0.2f));
    }

    /// <summary>
    /// The base height is the top of the walls. The eaves reach 0.3 past them on each side and dip
    /// 0.12 below: a width of 3.4 gives eaves at x = -2 and 2.
    /// </summary>
    private static void GableRoof(MeshBuilder mesh, Color32 color, float width, float depth, float rise, float baseY)
    {
        var half = width / 2 + 0.3f;
        mesh.Extrude([new(-half, -0.12f), new(half, -0.12f), new(0, rise)], depth + 0.5f, color, At(0, baseY, 0));
        // A ridge cap and eaves boards, so that the roof reads as tiles on wood rather than one slab.
        mesh.Box(new Vector3(0.22f, 0.16f, depth + 0.6f), Shade(color), 0.04f, At(0, baseY + rise - 0.02f, 0));
    }

    /// <summary>
    /// The height given is the middle of the stack, so the cap at y + 0.55 sits on its top edge.
    /// </summary>
    private static void Chimney(MeshBuilder mesh, float x, float y, float z)
    {
        mesh.Box(new Vector3(0.45f, 1.1f, 0.45f), TownColors.Red, 0.04f, At(x, y, z));
        mesh.Box(new Vector3(0.58f, 0.14f, 0.58f), TownColors.StoneShade, 0.03f, At(x, y + 0.55f, z));
    }

    /// <summary>
    /// Scaling down cannot overflow a byte, and the cast drops the fraction: 101 becomes 80.
    /// </summary>
    private static Color32 Shade(Color32 c) => new((byte)(c.R * 0.8f), (byte)(c.G * 0.8f), (byte)(c.B * 0.8f));

    /// <summary>
    /// Also the core of the manor, so the sizes are parameters while the door and front window keep
    /// a fixed x. A much narrower width would push them past the walls.
    /// </summary>
    private static void Gable(MeshBuilder mesh, BuildingLook look, float width, float height, float depth)
    {
        Plinth(mesh, width, depth);
        mesh.Box(new Vector3(width, height, depth), look.Wall, 0.08f, At(0, 0.25f + height / 2, 0));
        // Timber corners in the trim colour.
        foreach (var x in (float[])[-width / 2, width / 2])
        {
            foreach (var z in (float[])[-depth / 2, depth / 2])
                mesh.Box(new Vector3(0.16f, height, 0.16f), look.Trim, 0.03f, At(x, 0.25f + height / 2, z));
        }
        GableRoof(mesh, look.Roof, width, depth, 1.5f, 0.25f + height);
        // Half a frame's depth ahead of the wall, so the back of a window or door frame lies on
        // it: a depth of 3 puts the wall at -1.5 and this at -1.55.
        var front = -depth / 2 - 0.05f;
        Door(mesh, look, -0.6f, front);
        Window(mesh, look, 0.8f, 1.3f, front);
        Window(mesh, look, 0, 0.25f + height + 0.5f, front, 0.5f);
        Window(mesh, look, -width / 2 - 0.05f + 0.0f, 1.6f, 0.4f, 0.5f);
        // The stack's foot must stay below the slope or it would hang in the air. For the 3.4 wide
        // house it starts at 3.4, while the roof under its outer edge is at about 3.48.
        Chimney(mesh, width * 0.25f, 0.25f + height + 1.1f, depth * 0.2f);
    }

    /// <summary>
    /// Cylinders and cones are placed by their base, unlike boxes. The walls end at 4.45, inside
    /// the trim ring from 4.4 to 4.6; the roof starts there and ends at 7.0, where the gold ball
    /// hides the tip.
    /// </summary>
    private static void Tower(MeshBuilder mesh, BuildingLook look)
    {
        mesh.Cylinder(1.55f, 0.25f, 12, TownColors.Stone, At(0, 0, 0));
        mesh.Cylinder(1.35f, 4.2f, 12, look.Wall, At(0, 0.25f, 0));
        mesh.Cylinder(1.5f, 0.2f, 12, look.Trim, At(0, 4.4f, 0));
        mesh.Cone(1.8f, 2.4f, 12, look.Roof, At(0, 4.6f, 0));
        mesh.Sphere(0.16f, 8, 5, TownColors.Gold, At(0, 7.05f, 0));
        Door(mesh, look, 0, -1.3f, 0.75f, 1.25f);
        Window(mesh, look, 0, 2.6f, -1.32f, 0.5f);
        Window(mesh, look, 0, 3.7f, -1.32f, 0.4f);
        // A low annex with its own roof at the side.
        mesh.Box(new Vector3(1.6f, 1.6f, 1.8f), look.Wall, 0.06f, At(1.7f, 1.05f, 0.2f));
        // The annex walls run from 0.25 to 1.85, which is where this roof is based.
        mesh.Extrude([new(-1.0f, -0.1f), new(1.0f, -0.1f), new(0, 0.9f)], 2.2f, look.Roof, At(1.7f, 1.85f, 0.2f));
        Window(mesh, look, 1.7f, 1.2f, -0.72f, 0.45f);
    }

    private static void Barn(MeshBuilder mesh, BuildingLook look)
    {
        const float width = 4.2f, height = 2.0f, depth = 3.2f;
        Plinth(mesh, width, depth);
        mesh.Box(new Vector3(width, height, depth), look.Wall, 0.08f, At(0, 0.25f + height / 2, 0));
        // A broken roof line: steep at the eaves, gentle at the top.
        var h = width / 2 + 0.3f;
        // With h = 2.4 the outline goes from the eaves at 2.4 through a knee at x = 1.8, y = 1.1
        // to the ridge at 1.9, a slope of 2 and then about 0.44. The points run counter-clockwise,
        // as in the other extruded roofs.
        mesh.Extrude([new(-h, -0.1f), new(h, -0.1f), new(h - 0.6f, 1.1f), new(0, 1.9f), new(-h + 0.6f, 1.1f)], depth + 0.5f, look.Roof, At(0, 0.25f + height, 0));
        var front = -depth / 2 - 0.05f;
        mesh.Box(new Vector3(1.7f, 1.7f, 0.12f), look.Trim, 0.04f, At(0, 1.1f, front));
        // The leaf's front lies 0.1 ahead of the front plane. The cross bars below are centred
        // 0.11 ahead and 0.06 thick, so they sink slightly into it and still stand out by 0.04.
        mesh.Box(new Vector3(1.5f, 1.55f, 0.16f), look.Door, 0.04f, At(0, 1.05f, front - 0.02f));
        // The white cross of a barn door.
        foreach (var angle in (float[])[0.8f, -0.8f])
            mesh.Box(new Vector3(0.12f, 2.0f, 0.06f), look.Trim, 0, Matrix4x4.CreateRotationZ(angle) * At(0, 1.05f, front - 0.11f));
        Window(mesh, look, 0, 0.25f + height + 0.7f, front, 0.5f);
        Window(mesh, look, -1.55f, 1.4f, front, 0.45f);
        Window(mesh, look, 1.55f, 1.4f, front, 0.45f);
        mesh.Cone(0.35f, 0.7f, 8, TownColors.Red, At(0, 0.25f + height + 1.85f, 0.6f));
    }

    private static void Windmill(MeshBuilder mesh, MeshBuilder sails, BuildingLook look)
    {
        mesh.Cylinder(1.7f, 0.25f, 10, TownColors.Stone, At(0, 0, 0));
        // Lathe points are radius and height. No transform is given, so the heights are absolute
        // and must meet the stone base at 0.25 and the trim ring at 4.2.
        mesh.Lathe([new(1.5f, 0.25f), new(1.05f, 4.2f)], 10, look.Wall, null);
        mesh.Cylinder(1.15f, 0.18f, 10, look.Trim, At(0, 4.2f, 0));
        mesh.Lathe([new(1.25f, 4.38f), new(0.9f, 5.2f), new(0, 5.6f)], 10, look.Roof, null);
        // The turn lays the upright cylinder along -z, so the shaft runs from z = -0.6 to -1.3 and
        // just passes through the hub at -1.25.
        mesh.Cylinder(0.16f, 0.7f, 6, TownColors.WoodDark, Matrix4x4.CreateRotationX(-MathF.PI / 2) * At(0, SailsHub.Y, -0.6f));
        Door(mesh, look, 0, -1.45f, 0.7f, 1.2f);
        Window(mesh, look, 0, 2.8f, -1.2f, 0.45f);
        // Four lattice sails about the hub, in the sails' own space.
        for (var i = 0; i < 4; i++)
        {
            var turn = Matrix4x4.CreateRotationZ(i * MathF.PI / 2);
            // Here the move comes first, so each arm is set out along y and then swung about the
            // hub. The spar covers 0.1 to 2.7 from the centre, and its tip passes 1.9 above the
            // ground when the hub is at 4.6.
            sails.Box(new Vector3(0.14f, 2.6f, 0.1f), TownColors.WoodDark, 0.02f, At(0, 1.4f, 0) * turn);
            // The cloth lies to one side only: 0.42 less half its width is 0.07, exactly the
            // spar's edge.
            sails.Box(new Vector3(0.7f, 2.0f, 0.05f), TownColors.Cream, 0.02f, At(0.42f, 1.65f, 0.02f) * turn);
        }
        sails.Sphere(0.22f, 8, 5, look.Roof);
    }

    private static void Shop(MeshBuilder mesh, BuildingLook look)
    {
        const float width = 3.6f, height = 3.2f, depth = 3.0f;
        Plinth(mesh, width, depth);
        mesh.Box(new Vector3(width, height, depth), look.Wall, 0.08f, At(0, 0.25f + height / 2, 0));
        // A stepped parapet in front of a flat roof.
        mesh.Box(new Vector3(width + 0.2f, 0.3f, depth + 0.2f), look.Trim, 0.05f, At(0, 0.25f + height + 0.15f, 0));
        // The walls end at 3.45 and the trim slab at 3.75; the parapet starts at 3.65, so it is
        // sunk into the slab without a gap.
        mesh.Box(new Vector3(1.6f, 0.6f, 0.3f), look.Trim, 0.05f, At(0, 0.25f + height + 0.5f, -depth / 2 + 0.05f));
        mesh.Box(new Vector3(1.3f, 0.35f, 0.1f), look.Roof, 0.03f, At(0, 0.25f + height + 0.5f, -depth / 2 - 0.12f));
        var front = -depth / 2 - 0.05f;
        Door(mesh, look, 1.0f, front, 0.75f, 1.35f);
        mesh.Box(new Vector3(1.6f, 1.1f, 0.1f), look.Trim, 0.03f, At(-0.7f, 1.25f, front));
        mesh.Box(new Vector3(1.45f, 0.95f, 0.14f), TownColors.Glass, 0.02f, At(-0.7f, 1.25f, front - 0.02f));
        Window(mesh, look, -0.8f, 2.8f, front, 0.5f);
        Window(mesh, look, 0.8f, 2.8f, front, 0.5f);
        // A striped awning over the front.
        for (var i = 0; i < 6; i++)
        {
            // Six strips have five gaps between their centres, hence the division by 5: x runs
            // from -1.5 to 1.5 in steps of 0.6. Each strip is 0.62 wide, so neighbours overlap a
            // little and leave no slit.
            var x = -width / 2 + 0.3f + i * (width - 0.6f) / 5;
            mesh.Box(new Vector3((width - 0.6f) / 5 + 0.02f, 0.08f, 0.9f), i % 2 == 0 ? look.Roof : TownColors.Cream, 0.02f,
                Matrix4x4.CreateRotationX(-0.35f) * At(x, 2.1f, front - 0.42f));
        }
    }

    private static void Lighthouse(MeshBuilder mesh, BuildingLook look)
    {
        mesh.Cylinder(1.7f, 0.3f, 12, TownColors.Stone, At(0, 0, 0));
        for (var band = 0; band < 4; band++)
        {
            // Each band starts with the height and radius the last one ended with: band 0 goes
            // from radius 1.3 at 0.3 to 1.17 at 1.6, where band 1 begins. Four bands end at 5.5,
            // the base of the gallery.
            var y0 = 0.3f + band * 1.3f;
            var r0 = 1.3f - band * 0.13f;
            mesh.Lathe([new(r0, y0), new(r0 - 0.13f, y0 + 1.3f)], 12, band % 2 == 0 ? look.Wall : look.Roof, null);
        }
        mesh.Cylinder(1.05f, 0.2f, 12, look.Trim, At(0, 5.5f, 0));
        mesh.Cylinder(0.62f, 0.9f, 8, TownColors.Glass, At(0, 5.7f, 0));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // The posts stand at radius 0.66, just outside the glass at 0.62, and share its span
            // from 5.7 to 6.6, where the roof begins.
            mesh.Box(new Vector3(0.07f, 0.9f, 0.07f), look.Trim, 0, At(MathF.Cos(a) * 0.66f, 6.15f, MathF.Sin(a) * 0.66f));
        }
        mesh.Cone(0.85f, 0.9f, 8, look.Roof, At(0, 6.6f, 0));
        mesh.Sphere(0.14f, 6, 4, TownColors.Gold, At(0, 7.55f, 0));
        Door(mesh, look, 0, -1.28f, 0.7f, 1.2f);
        Window(mesh, look, 0, 3.2f, -1.08f, 0.4f);
    }

    private static void Chapel(MeshBuilder mesh, BuildingLook look)
    {
        const float width = 2.8f, height = 2.6f, depth = 3.8f;
        Plinth(mesh, width, depth);
        mesh.Box(new Vector3(width, height, depth), look.Wall, 0.08f, At(0, 0.25f + height / 2, 0.3f));
        GableRoof(mesh, look.Roof, width, depth, 1.9f, 0.25f + height);
        // The steeple in front: a square tower, a louvred belfry and a tall spire.
        mesh.Box(new Vector3(1.3f, 4.4f, 1.3f), look.Wall, 0.06f, At(0, 2.45f, -1.9f));
        mesh.Box(new Vector3(1.45f, 0.16f, 1.45f), look.Trim, 0.03f, At(0, 4.7f, -1.9f));
        mesh.Box(new Vector3(0.5f, 0.7f, 0.1f), TownColors.WoodDark, 0.02f, At(0, 4.0f, -2.58f));
        // Four sides make the cone a pyramid whose base edge is about 1.41, close to the 1.45 band
        // under it. It is turned before it is moved, so that it spins about its own axis and stays
        // over the tower.
        mesh.Cone(1.0f, 2.6f, 4, look.Roof, Matrix4x4.CreateRotationY(MathF.PI / 4) * At(0, 4.78f, -1.9f));
        // The spire ends at 7.38 and this upright starts at 7.3, so the cross is rooted in the
        // tip.
        mesh.Box(new Vector3(0.08f, 0.6f, 0.08f), TownColors.Gold, 0, At(0, 7.6f, -1.9f));
        mesh.Box(new Vector3(0.36f, 0.08f, 0.08f), TownColors.Gold, 0, At(0, 7.7f, -1.9f));
        Door(mesh, look, 0, -2.6f, 0.75f, 1.4f);
        Window(mesh, look, 0, 2.6f, -2.6f, 0.45f);
        foreach (var z in (float[])[-0.4f, 0.8f, 1.8f])
            Window(mesh, look, -width / 2 - 0.05f, 1.6f, z, 0.5f);
    }

    private static void Dome(MeshBuilder mesh, BuildingLook look)
    {
        mesh.Cylinder(2.1f, 0.3f, 8, TownColors.Stone, At(0, 0, 0));
        mesh.Cylinder(1.8f, 2.6f, 8, look.Wall, At(0, 0.3f, 0));
        mesh.Cylinder(1.95f, 0.22f, 8, look.Trim, At(0, 2.9f, 0));
        // The profile starts at 3.1, just under the top of the trim ring at 3.12, and closes at
        // radius 0. The lantern's base at 4.85 is sunk below that peak.
        mesh.Lathe([new(1.75f, 3.1f), new(1.6f, 3.8f), new(1.2f, 4.4f), new(0.6f, 4.8f), new(0, 4.9f)], 12, look.Roof, null);
        mesh.Cylinder(0.3f, 0.5f, 8, look.Trim, At(0, 4.85f, 0));
        mesh.Sphere(0.2f, 8, 5, TownColors.Gold, At(0, 5.5f, 0));
        // A portico of four columns under a pediment.
        foreach (var x in (float[])[-1.0f, -0.35f, 0.35f, 1.0f])
            mesh.Cylinder(0.13f, 2.3f, 8, look.Trim, At(x, 0.3f, -2.2f));
        // The beam's underside at 2.59 meets the column tops at 2.6, and its depth from z = -2.4
        // to -1.4 carries it back into the drum.
        mesh.Box(new Vector3(2.6f, 0.22f, 1.0f), look.Trim, 0.04f, At(0, 2.7f, -1.9f));
        mesh.Extrude([new(-1.4f, 0), new(1.4f, 0), new(0, 0.7f)], 1.0f, look.Roof, At(0, 2.8f, -1.9f));
        Door(mesh, look, 0, -1.72f, 0.8f, 1.4f);
        Window(mesh, look, -1.3f, 1.7f, -1.25f, 0.45f);
        Window(mesh, look, 1.3f, 1.7f, -1.25f, 0.45f);
    }

    private static void Manor(MeshBuilder mesh, BuildingLook look)
    {
        Gable(mesh, look, 2.6f, 3.0f, 2.8f);
        // Two lower wings with their roofs, and a round dormer over the door.
        foreach (var side in (float[])[-1, 1])
        {
            // The core is 2.6 wide, so its walls are at 1.3, and a wing 1.5 wide centred at 2.05
            // starts exactly there. Changing the core's width means moving the wings.
            var x = side * 2.05f;
            mesh.Box(new Vector3(1.5f, 1.9f, 2.4f), look.Wall, 0.06f, At(x, 1.2f, 0.2f));
            mesh.Extrude([new(-0.95f, -0.1f), new(0.95f, -0.1f), new(0, 1.0f)], 2.8f, look.Roof, At(x, 2.15f, 0.2f));
            Window(mesh, look, x, 1.2f, -1.02f, 0.5f);
        }
        // A flat canopy centred on the door that Gable places at x = -0.6; its back edge at z =
        // -1.4 touches the core's front wall, and the posts stand 0.6 to either side of the door's
        // centre.
        mesh.Box(new Vector3(1.5f, 0.12f, 0.7f), look.Roof, 0.03f, At(-0.6f, 1.75f, -1.75f));
        foreach (var x in (float[])[-1.2f, 0.0f])
            mesh.Box(new Vector3(0.1f, 1.5f, 0.1f), look.Trim, 0, At(x, 1.0f, -2.0f));
    }
}
