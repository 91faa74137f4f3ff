/*
 * Checks the camera poses stored in the village template by projecting world points onto the
 * screen. LookFrom puts the builder camera at an anchor, and the assertions after it turn points
 * into viewport coordinates and test their ranges. The camera keeps its pose until the next
 * LookFrom, so each group of checks has to follow the call for its own anchor. No loop runs, so
 * only the poses are judged, not the movement between them.
 */
using System.Numerics;
using BrindleHollow.Content.Builder;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>What the builder camera sees of the village from the poses it is sent to, on a 540x960 screen.</summary>
[Collection(SharedEngineState.Name)]
public sealed class TownFramingTests
{
    // The lower part of the screen that the foot panels (the looks, the decorations) cover.
    private const float FootPanelTop = 0.38f;

    // The islands' radius, short of their very rim.
    private const float Island = 10;

    private readonly BuilderController town;
    private readonly Camera camera;

    public TownFramingTests()
    {
        Engine.Runtime.Application.AssetsFolder = LevelWorld.FindAssets();
        town = TownTemplate.Load().Owner.CloneAsTemplate().Get<BuilderController>()!;
        camera = town.BuilderCamera!;
    }

    [Fact]
    public void Each_location_view_takes_in_its_island_and_the_lock_and_clouds_of_the_next()
    {
        var ids = BuilderData.Instance.LocationIds;
        // Each view must also show the location that follows it in LocationIds; the last has none,
        // so only its island is checked.
        for (var i = 0; i < ids.Length; i++)
        {
            var location = town.FindLocationController(ids[i])!;
            LookFrom(location.CameraAnchor);
            var middle = location.Owner.Position;
            // Ends of the island along z are tested at 10 units from the middle, its sides along x
            // at 9.
            foreach (var edge in (Vector3[])[new(0, 0, -Island), new(0, 0, Island), new(-Island + 1, 0, 0), new(Island - 1, 0, 0)])
                AssertOnScreen(middle + edge, $"{ids[i]}'s island at {edge}");
            if (i + 1 == ids.Length)
                continue;
            var next = town.FindLocationController(ids[i + 1])!;
            var icon = next.Owner.Get<LocationLockVisual>()!.buildingIconTransform!;
            // The lock bobs a unit up from where it rests, and stands about two units tall.
            AssertOnScreen(icon.Position + new Vector3(0, 2.5f, 0), $"the lock of {ids[i + 1]} from {ids[i]}");
            var clouds = next.Owner.Get<Kit.Builder.Ambient.BuilderCloudsOfWarVfx>()!.vfx!;
            AssertOnScreen(clouds.Position + new Vector3(0, 3, 0), $"the clouds of {ids[i + 1]} from {ids[i]}");
        }
    }

    [Fact]
    public void Building_and_decoration_views_show_what_they_are_for_above_the_foot_panels()
    {
        // Inactive objects are included, so buildings and decorations not showing in the template
        // have their views checked too.
        foreach (var group in town.Owner.FindAllInChildren<ItemGroup>(includeInactive: true))
        {
            LookFrom(group.CameraAnchor);
            AssertAbovePanels(group.Owner.Position + new Vector3(0, 1, 0), group.ItemId);
        }
        foreach (var decoration in town.Owner.FindAllInChildren<DecorObject>(includeInactive: true))
        {
            // One anchor serves the whole decoration, so all its pieces have to fit into the same
            // view.
            LookFrom(decoration.Target!.Anchor);
            foreach (var piece in decoration.DecorItems)
                AssertAbovePanels(piece.Owner.Position, piece.Owner.Name);
        }
    }

    private void LookFrom(SceneObject anchor)
    {
        camera.Owner.Position = anchor.Position;
        camera.Owner.Rotation = anchor.Rotation;
    }

    private void AssertOnScreen(Vector3 world, string what)
    {
        // X and Y run from 0 to 1 across the screen, with Y growing upwards. Z is the depth: a
        // point behind the camera could still give X and Y in range, so it must be positive.
        var seen = camera.WorldToViewportPoint(world);
        Assert.True(seen.Z > 0 && seen.X is > 0 and < 1 && seen.Y is > 0 and < 1, $"{what} is off the screen at {seen}");
    }

    private void AssertAbovePanels(Vector3 world, string what)
    {
        // Stricter than AssertOnScreen. On 540x960 it leaves about 43 pixels free at each side and
        // 48 at the top, and starts about 365 pixels above the bottom.
        var seen = camera.WorldToViewportPoint(world);
        Assert.True(seen.Z > 0 && seen.X is > 0.08f and < 0.92f && seen.Y is > FootPanelTop and < 0.95f, $"{what} is not in the open upper part of the screen: {seen}");
    }
}
