/*
 * Builds a farm district: four buildings, a striped field, fruit trees, decorations and a balloon.
 * Build puts the static pieces into the TownLocation's shared ground mesh, then calls Balloon,
 * which makes a separate node with a mesh and a component of its own so that it can move apart
 * from the ground. Finish closes the sequence once all of this has been added.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Ambient;

namespace BrindleHollow.Content.Builder;

/// <summary>The farm: rows of fruit trees, striped fields, haystacks, and a hot-air balloon drifting above.</summary>
internal static class OrchardLocation
{
    public const string Id = "Orchard";

    public static TownLocation Build(SceneObject town, Vector3 at)
    {
        var orchard = new TownLocation(town, Id, at, TownColors.GrassLight);
        var farm = new BuildingLook(TownColors.Wall, TownColors.Red, TownColors.Cream, TownColors.WoodDark);
        orchard.Building("orchard_windmill", new Vector3(-5.5f, 0, 4.5f), 20, farm with { Roof = TownColors.WoodDark, Wall = TownColors.Cream }, [BuildingShape.Windmill, BuildingShape.Tower, BuildingShape.Barn], TownColors.Orange);
        orchard.Building("orchard_farmhouse", new Vector3(-5.5f, 0, -3.5f), 15, farm, [BuildingShape.Gable, BuildingShape.Manor, BuildingShape.Barn], TownColors.Blue);
        orchard.Building("orchard_cidery", new Vector3(5.5f, 0, -3.5f), -15, farm with { Wall = TownColors.Orange, Roof = TownColors.Purple }, [BuildingShape.Barn, BuildingShape.Shop, BuildingShape.Windmill], TownColors.Pink);
        orchard.Building("orchard_greenhouse", new Vector3(5.5f, 0, 4.5f), -20, farm with { Roof = TownColors.Teal, Wall = TownColors.Cream }, [BuildingShape.Dome, BuildingShape.Shop, BuildingShape.Gable], TownColors.Red);

        var ground = orchard.Ground;
        // Furrowed fields: strips of earth and green between the farm's paths.
        for (var i = 0; i < 5; i++)
        {
            // Strips are centred at z 5, 5.7, 6.4, 7.1 and 7.8. Being 0.45 deep with a step of
            // 0.7, they leave gaps of 0.25 where the ground shows. Even indices are earth, so the
            // field begins and ends with an earth strip.
            ground.Box(new Vector3(3.6f, 0.14f, 0.45f), i % 2 == 0 ? TownColors.Earth : TownColors.GrassShade, 0.04f, Matrix4x4.CreateTranslation(0, 0.05f, 5 + i * 0.7f));
        }
        SceneryMeshes.Fence(ground, new Vector3(-2.2f, 0, 4.4f), new Vector3(2.2f, 0, 4.4f), TownColors.Wood);
        SceneryMeshes.Path(ground, new Vector3(0, 0, 3.8f), new Vector3(0, 0, -10.5f), 1.4f);
        SceneryMeshes.Crate(ground, new Vector3(2.0f, 0, 0.8f));
        SceneryMeshes.Barrel(ground, new Vector3(-2.1f, 0, 1.0f));
        SceneryMeshes.Flowers(ground, new Vector3(-8.8f, 0, 0), TownColors.Gold);
        SceneryMeshes.Flowers(ground, new Vector3(8.8f, 0, 0.5f), TownColors.Purple);
        // The callback captures the fruit colour. Each pass of a foreach has its own variable, so
        // every tree keeps its colour even if its callback runs after the loop has moved on.
        foreach (var (x, z, fruit) in (ReadOnlySpan<(float, float, Color32)>)[(-2.8f, -7.5f, TownColors.Red), (2.8f, -7.5f, TownColors.Orange), (-8.8f, -6f, TownColors.Red), (8.8f, -6.5f, TownColors.Gold), (-2.5f, 9.5f, TownColors.Orange), (8.5f, 9, TownColors.Red)])
            orchard.Tree(new Vector3(x, 0, z), (m, p) => SceneryMeshes.FruitTree(m, p, fruit));
        Balloon(orchard);
        TownDecorations.Add(orchard.DecorRoot, Id, "Haystacks", DecorKind.Haystack, new(-2.4f, 0, -1.6f), new(2.6f, 0, -1.8f), new(-9, 0, 3.5f));
        TownDecorations.Add(orchard.DecorRoot, Id, "Flowerbeds", DecorKind.Flowerbed, new(-1.6f, 0, -4.6f), new(1.6f, 0, -4.6f), new(9, 0, 3.5f));
        orchard.Finish();
        return orchard;
    }

    /// <summary>
    /// The parts are modelled around the envelope's centre and merged into one mesh, so moving the
    /// node moves envelope, basket and ropes together. Heights here are relative to the node, which
    /// starts at y 10.
    /// </summary>
    private static void Balloon(TownLocation orchard)
    {
        var balloon = orchard.Node("HotAirBalloon", new Vector3(-6.5f, 10, 2));
        var mesh = new MeshBuilder();
        // A radius of 0 at both ends closes the envelope at the bottom and the top.
        mesh.Lathe([new(0, -1.9f), new(0.9f, -1.2f), new(1.7f, 0.2f), new(1.5f, 1.2f), new(0, 1.9f)], 10, TownColors.Red, null);
        // The band must stay wider than the envelope or it would vanish inside it. At y 0.2 it is
        // 1.76 against 1.7, and at y 0.7 it is 1.7 against about 1.6.
        mesh.Lathe([new(1.62f, -0.35f), new(1.76f, 0.2f), new(1.7f, 0.7f)], 10, TownColors.Gold, null);
        mesh.Box(new Vector3(0.7f, 0.5f, 0.7f), TownColors.Wood, 0.06f, Matrix4x4.CreateTranslation(0, -2.9f, 0));
        // The ropes span y -2.7 to -1.7 and the basket's top is at -2.65, so their lower ends sink
        // slightly into it.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.3f, -0.3f), (0.3f, -0.3f), (-0.3f, 0.3f), (0.3f, 0.3f)])
            mesh.Box(new Vector3(0.03f, 1.0f, 0.03f), TownColors.Outline, 0, Matrix4x4.CreateTranslation(x, -2.2f, z));
        mesh.Cylinder(1.0f, 0.2f, 8, TownColors.Cream, Matrix4x4.CreateTranslation(0, 0.2f, 0));
        balloon.Add<ModelRenderer>().Mesh = mesh.ToMesh("Balloon");
        balloon.Add<HotAirBalloon>();
    }
}
