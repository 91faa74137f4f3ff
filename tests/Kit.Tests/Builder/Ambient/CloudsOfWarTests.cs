/*
 * Checks the cloud cover over a builder location: clouds hide for an open location, stay over a
 * closed one, and dissolve when that location's unlock visual starts. Location builds a location
 * with a Clouds child and its particle system, and the bodies place it in an AmbientRig, which
 * opens Green and leaves Dock closed. Time passes only through the rig's loop, so the checks read
 * the scene between runs. The public facts hand the name of a private body to Isolated.Run.
 */
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Ambient;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder.Ambient;

public sealed class CloudsOfWarTests
{
    private static (SceneObject Location, SceneObject Clouds, ParticleSystem Puffs) Location(string id)
    {
        var location = new SceneObject(id);
        location.Add<LocationController>().locationId = id;
        var clouds = new SceneObject("Clouds");
        clouds.SetParent(location);
        var puffs = clouds.Add<ParticleSystem>();
        // At 20 puffs a second that live 20 seconds, none dies during the first 3 seconds, so
        // about 60 are alive when the count is checked against 20.
        puffs.StartLifetime = 20;
        puffs.RateOverTime = 20;
        puffs.StartSpeed = 0;
        var cover = location.Add<BuilderCloudsOfWarVfx>();
        cover.vfx = clouds;
        cover.stopTime = 2;
        return (location, clouds, puffs);
    }

    [Fact]
    public void Only_a_closed_location_is_covered_and_its_clouds_thin_out_over_the_stop_time_once_it_opens() => Isolated.Run(typeof(CloudsOfWarTests), nameof(OnlyAClosedLocationIsCoveredAndItsCloudsThinOutOverTheStopTimeOnceItOpensBody));

    private static void OnlyAClosedLocationIsCoveredAndItsCloudsThinOutOverTheStopTimeOnceItOpensBody()
    {
        using var rig = new AmbientRig();
        var (green, greenClouds, _) = Location("Green");
        var (dock, dockClouds, puffs) = Location("Dock");
        rig.Loop.Scene.Add(green);
        rig.Loop.Scene.Add(dock);
        rig.Loop.Run(3);
        Assert.False(greenClouds.ActiveSelf);
        Assert.True(dockClouds.ActiveSelf);
        Assert.True(puffs.ParticleCount > 20);

        // Green's start reaches the cover over Dock as well, which must ignore another location's
        // id and go on emitting.
        rig.Events.StartUnlockLocationVisual("Green");
        rig.Loop.Run(1);
        Assert.True(puffs.IsEmitting);

        rig.Events.StartUnlockLocationVisual("Dock");
        Assert.False(puffs.IsEmitting);
        rig.Loop.Run(1);
        Assert.True(SceneObject.Exists(dockClouds));
        // The two runs add up to 2.2 seconds, just past the stopTime of 2; after the first second
        // the clouds must still exist.
        rig.Loop.Run(1.2);
        Assert.False(SceneObject.Exists(dockClouds));
        Assert.Empty(rig.Loop.Exceptions);

        // It listens no longer: a second start for the same location finds nothing to dissolve.
        rig.Events.StartUnlockLocationVisual("Dock");
        rig.Loop.Run(0.1);
        Assert.Empty(rig.Loop.Exceptions);
    }

    [Fact]
    public void Clouds_without_a_location_on_their_object_fail_when_created() => Isolated.Run(typeof(CloudsOfWarTests), nameof(CloudsWithoutALocationOnTheirObjectFailWhenCreatedBody));

    private static void CloudsWithoutALocationOnTheirObjectFailWhenCreatedBody()
    {
        using var rig = new AmbientRig();
        var stray = new SceneObject("Stray");
        stray.Add<BuilderCloudsOfWarVfx>();
        rig.Loop.Scene.Add(stray);
        // The failure is read from the loop's list of exceptions, since the loop records it there
        // and does not throw it into the test.
        rig.Loop.Frames();
        Assert.Contains(rig.Loop.Exceptions, e => e.Contains(nameof(InvalidOperationException)));
    }
}
