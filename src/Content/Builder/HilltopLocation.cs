/*
 * Builds a district around a raised two-step stage, using one stone look as the base for its four
 * buildings. Build fills the TownLocation in order: buildings, ground geometry, trees,
 * decorations, then Finish, after which nothing more is added. Ground pieces share one mesh
 * builder, while trees and decorations are handed to their own calls.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Builder;

/// <summary>The hill above the village: a stone keep, a chapel, an observatory and a little theatre among pines and flags.</summary>
internal static class HilltopLocation
{
    public const string Id = "Hilltop";

    public static TownLocation Build(SceneObject town, Vector3 at)
    {
        var hill = new TownLocation(town, Id, at, TownColors.GrassShade);
        var stone = new BuildingLook(TownColors.Stone, TownColors.Purple, TownColors.Cream, TownColors.WoodDark);
        hill.Building("hilltop_keep", new Vector3(-5.5f, 0, 4.5f), 20, stone, [BuildingShape.Tower, BuildingShape.Chapel, BuildingShape.Dome], TownColors.Purple);
        hill.Building("hilltop_chapel", new Vector3(5.5f, 0, 4.5f), -20, stone with { Wall = TownColors.Cream, Roof = TownColors.Blue }, [BuildingShape.Chapel, BuildingShape.Dome, BuildingShape.Tower], TownColors.Gold);
        hill.Building("hilltop_observatory", new Vector3(-5.5f, 0, -3.5f), 15, stone with { Roof = TownColors.Teal }, [BuildingShape.Dome, BuildingShape.Tower, BuildingShape.Lighthouse], TownColors.Blue);
        hill.Building("hilltop_theater", new Vector3(5.5f, 0, -3.5f), -15, stone with { Wall = TownColors.Wall, Roof = TownColors.Red }, [BuildingShape.Manor, BuildingShape.Shop, BuildingShape.Barn], TownColors.Red);

        var ground = hill.Ground;
        // A round stone stage in the middle of the hill, with steps down to the paths.
        ground.Cylinder(2.8f, 0.3f, 12, TownColors.Stone, Matrix4x4.CreateTranslation(0, 0, 0.5f));
        ground.Cylinder(2.2f, 0.45f, 12, TownColors.StoneShade, Matrix4x4.CreateTranslation(0, 0, 0.5f));
        // The stage reaches to z 0.5 - 2.8 = -2.3, so the path starts just outside it; widen the
        // stage and this start must move too.
        SceneryMeshes.Path(ground, new Vector3(0, 0, -2.4f), new Vector3(0, 0, -10.5f), 1.6f);
        SceneryMeshes.Rock(ground, new Vector3(-9, 0, -2), 1.4f);
        SceneryMeshes.Rock(ground, new Vector3(9.3f, 0, 1), 1.2f);
        SceneryMeshes.Rock(ground, new Vector3(1.5f, 0, 9.8f), 0.9f);
        SceneryMeshes.Bush(ground, new Vector3(-3, 0, 9.5f));
        // Only the position differs between these pines, so the callback uses just its own
        // arguments and captures nothing from the loop.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-8.8f, -6.5f), (8.8f, -7), (-9, 7.5f), (9, 8), (-1, 10), (3.5f, -9.5f)])
            hill.Tree(new Vector3(x, 0, z), (m, p) => SceneryMeshes.PineTree(m, p, 1.15f));
        TownDecorations.Add(hill.DecorRoot, Id, "Flags", DecorKind.Flag, new(-2.2f, 0.45f, 2.0f), new(2.2f, 0.45f, 2.0f), new(0, 0.45f, 2.9f));
        TownDecorations.Add(hill.DecorRoot, Id, "Lamps", DecorKind.Lamp, new(-1.4f, 0, -3.4f), new(1.4f, 0, -3.4f), new(-1.4f, 0, -6.8f));
        hill.Finish();
        return hill;
    }
}
