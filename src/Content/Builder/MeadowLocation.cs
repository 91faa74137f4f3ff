/*
 * Lays out a district round a paved square, then strings bulbs across it. Build creates the
 * TownLocation, adds buildings, ground geometry and trees, calls Bunting, and adds trophies and
 * decorations before Finish. Bunting uses two targets: its poles go into the shared ground mesh,
 * while the wire and bulbs live under a node of their own so that a controller can animate them.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Ambient;

namespace BrindleHollow.Content.Builder;

/// <summary>The village green, open from the start: cottages round a square with a well, bunting and the trophy terrace.</summary>
internal static class MeadowLocation
{
    public const string Id = "Meadow";

    public static TownLocation Build(SceneObject town, Vector3 at)
    {
        var meadow = new TownLocation(town, Id, at, TownColors.Grass);
        // The first buildings offered stand at the back of the green, in view above the foot panels and the lists.
        var warm = new BuildingLook(TownColors.Wall, TownColors.Red, TownColors.Cream, TownColors.WoodDark);
        meadow.Building("meadow_cottage", new Vector3(-5.5f, 0, 4.5f), 25, warm, [BuildingShape.Gable, BuildingShape.Tower, BuildingShape.Manor], TownColors.Blue);
        meadow.Building("meadow_bakery", new Vector3(5.5f, 0, 4.5f), -25, warm with { Roof = TownColors.Orange, Wall = TownColors.Cream }, [BuildingShape.Shop, BuildingShape.Gable, BuildingShape.Dome], TownColors.Pink);
        meadow.Building("meadow_inn", new Vector3(-5.5f, 0, -3.5f), 15, warm with { Roof = TownColors.Blue }, [BuildingShape.Barn, BuildingShape.Manor, BuildingShape.Tower], TownColors.Orange);
        meadow.Building("meadow_townhall", new Vector3(5.5f, 0, -3.5f), -15, warm with { Roof = TownColors.Purple, Wall = TownColors.Cream }, [BuildingShape.Dome, BuildingShape.Chapel, BuildingShape.Manor], TownColors.Teal);

        // The square: a round paved plaza with a well in the middle.
        var ground = meadow.Ground;
        ground.Cylinder(3.2f, 0.1f, 14, TownColors.Path, Matrix4x4.CreateTranslation(0, 0, 0.5f));
        ground.Cylinder(0.9f, 0.6f, 10, TownColors.Stone, Matrix4x4.CreateTranslation(0, 0, 0.5f));
        // The stone below is a solid cylinder, so the water must rise above it to be seen: 0.01 +
        // 0.62 puts its surface at 0.63, against the stone's 0.6. Its smaller radius leaves a
        // stone rim 0.2 wide.
        ground.Cylinder(0.7f, 0.62f, 10, TownColors.Water, Matrix4x4.CreateTranslation(0, 0.01f, 0.5f));
        // Boxes are centred on their position, so a 1.4 high post placed at y 0.7 stands on the
        // ground. At x 0.8 either side, the posts rise out of the stone rim between radius 0.7 and
        // 0.9.
        ground.Box(new Vector3(0.1f, 1.4f, 0.1f), TownColors.WoodDark, 0, Matrix4x4.CreateTranslation(-0.8f, 0.7f, 0.5f));
        ground.Box(new Vector3(0.1f, 1.4f, 0.1f), TownColors.WoodDark, 0, Matrix4x4.CreateTranslation(0.8f, 0.7f, 0.5f));
        // The triangle's base sits at 1.4, exactly on the post tops, and its ridge reaches 2.0. It
        // overhangs the posts by 0.3 on each side.
        ground.Extrude([new(-1.1f, 0), new(1.1f, 0), new(0, 0.6f)], 1.2f, TownColors.Red, Matrix4x4.CreateTranslation(0, 1.4f, 0.5f));
        SceneryMeshes.Path(ground, new Vector3(0, 0, -3), new Vector3(0, 0, -10.5f), 1.6f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-8.5f, 0.5f), (8.5f, 0.5f), (-2.5f, -8), (2.8f, -8.5f)])
            SceneryMeshes.Flowers(ground, new Vector3(x, 0, z), TownColors.Pink);
        SceneryMeshes.Bush(ground, new Vector3(-9, 0, -4));
        SceneryMeshes.Bush(ground, new Vector3(9, 0, -4.5f), 0.9f);
        SceneryMeshes.Rock(ground, new Vector3(-3, 0, 9.5f));
        SceneryMeshes.Fence(ground, new Vector3(-9.5f, 0, 2), new Vector3(-9.5f, 0, 7), TownColors.Cream);
        SceneryMeshes.Fence(ground, new Vector3(9.5f, 0, 2), new Vector3(9.5f, 0, 7), TownColors.Cream);

        meadow.Tree(new Vector3(-8.5f, 0, -7), (m, p) => SceneryMeshes.RoundTree(m, p, 1.1f));
        meadow.Tree(new Vector3(8.8f, 0, -7.5f), (m, p) => SceneryMeshes.RoundTree(m, p));
        meadow.Tree(new Vector3(-1.5f, 0, 9), (m, p) => SceneryMeshes.PineTree(m, p, 1.2f));
        meadow.Tree(new Vector3(9, 0, 9), (m, p) => SceneryMeshes.PineTree(m, p));
        meadow.Tree(new Vector3(-9, 0, 8.5f), (m, p) => SceneryMeshes.RoundTree(m, p, 0.9f));

        Bunting(meadow);
        TownTrophies.Add(meadow.Owner, new Vector3(3.2f, 0, 8.6f));
        TownDecorations.Add(meadow.DecorRoot, Id, "Flowerbeds", DecorKind.Flowerbed, new(-2.6f, 0, 3.4f), new(2.6f, 0, 3.4f), new(0, 0, -2.6f));
        TownDecorations.Add(meadow.DecorRoot, Id, "Benches", DecorKind.Bench, new(-3.4f, 0, 0.2f), new(3.4f, 0, 0.2f), new(-1.2f, 0, 6.6f));
        meadow.Finish();
        return meadow;
    }

    // A string of bulbs between two poles across the front of the square; each bulb's halo pulses in turn.
    private static void Bunting(TownLocation meadow)
    {
        var ground = meadow.Ground;
        foreach (var x in (float[])[-3.8f, 3.8f])
            ground.Cylinder(0.08f, 3.2f, 6, TownColors.WoodDark, Matrix4x4.CreateTranslation(x, 0, -2.2f));
        // The node shares the poles' z of -2.2, so bulbs and wire need only x and y to hang
        // between them.
        var garland = meadow.Node("Bulbs", new Vector3(0, 0, -2.2f));
        var wire = new Engine.Meshes.MeshBuilder();
        const int bulbs = 9;
        for (var i = 0; i < bulbs; i++)
        {
            // Dividing by one less than the count makes the first and last bulbs land exactly on
            // the poles, with 7.6 / 8 = 0.95 between neighbours. The count must stay above one, or
            // this divides by zero.
            var t = i / (float)(bulbs - 1);
            var x = -3.8f + 7.6f * t;
            // Half a sine wave gives the sag: 3.1 at both poles, and 2.4 at the middle bulb, where
            // the sine is 1.
            var y = 3.1f - 0.7f * MathF.Sin(t * MathF.PI);
            // Each piece of wire is level and 0.9 long, so the curve is made of short steps rather
            // than tilted segments.
            wire.Box(new Vector3(0.9f, 0.03f, 0.03f), TownColors.Outline, 0, Matrix4x4.CreateTranslation(x, y + 0.05f, 0));
            // Bulbs are separate objects with names counted from 1, unlike the wire, which is
            // merged into one mesh.
            var halo = new SceneObject($"Bulb{i + 1}_halo");
            halo.SetParent(garland, keepWorldPose: false);
            halo.LocalPosition = new Vector3(x, y - 0.12f, 0);
            halo.Add<Engine.Graphics.ModelRenderer>().Mesh = new Engine.Meshes.MeshBuilder()
                .Sphere(0.13f, 6, 4, i % 3 == 0 ? TownColors.Gold : i % 3 == 1 ? TownColors.Pink : TownColors.Blue)
                .ToMesh("Bulb");
        }
        garland.Add<Engine.Graphics.ModelRenderer>().Mesh = wire.ToMesh("Wire");
        // The controller is added after all the bulbs are in place under the garland, and it is
        // passed no list of them here. Keep that order, and keep the bulbs' names and parent in
        // mind when changing this.
        garland.Add<LightBulbsController>();
    }
}
