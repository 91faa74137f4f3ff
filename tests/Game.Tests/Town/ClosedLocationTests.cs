using BrindleHollow.Content.Builder;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Ambient;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>What a closed location of the village shows: its greyed plot, its lock and its clouds, and nothing of what opening it brings.</summary>
[Collection(SharedEngineState.Name)]
public sealed class ClosedLocationTests
{
    [Fact]
    public void A_closed_location_shows_only_its_plot_lock_and_clouds_and_an_open_one_none_of_them()
    {
        Engine.Runtime.Application.AssetsFolder = LevelWorld.FindAssets();
        using var loop = new TestLoop();
        var town = TownTemplate.Load().Owner.Clone(null, loop.Scene).Get<BuilderController>()!;
        loop.Frames();
        // The first location is open from the start; decorations show their pieces by what is stored, not by the lock.
        foreach (var id in BuilderData.Instance.LocationIds.Except(BuilderData.Instance.LocationIdsUnlockedByDefault))
        {
            var location = town.FindLocationController(id)!;
            var cover = location.Owner.Get<LocationLockVisual>()!;
            var clouds = location.Owner.Get<BuilderCloudsOfWarVfx>()!.vfx!;
            // The balloon drifts high over its farm, above the clouds, closed or open.
            bool IsCover(SceneObject shown) => Within(shown, cover.terrainRoot!) || Within(shown, cover.buildingIconTransform!)
                || Within(shown, clouds) || shown.Name == "HotAirBalloon";

            location.InitializeLockedState(true);
            clouds.SetActive(true);
            Assert.All(Shown(location), shown => Assert.True(IsCover(shown), $"{shown.Name} shows on closed {id}"));

            location.InitializeLockedState(false);
            clouds.SetActive(false);
            Assert.DoesNotContain(Shown(location), shown => IsCover(shown) && shown.Name != "HotAirBalloon");
        }
    }

    private static IEnumerable<SceneObject> Shown(LocationController location) =>
        location.Owner.FindAllInChildren<ModelRenderer>().Select(r => r.Owner).Where(o => !Within(o, location.decorRoot!));

    private static bool Within(SceneObject node, SceneObject root)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }
}
