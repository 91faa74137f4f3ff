/*
 * Plays free look through the pointer on the town of TownRig: panning with coasting, zooming to a
 * target, leaving while zoomed in, and the tutorial finger. Each test hands the name of a private
 * static body to Isolated.Run, and that body makes its own town. A body starts free look, runs a
 * frame, taps or drags, and then compares the rig's position or the event names in Trace. Trace
 * keeps its entries in order, so the last one tells what the latest touch did.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder;

// Free look acts only on the pointer: presses on the builder screen's touch zone, and the camera's own ray picks.
public sealed class FreeLookTests
{
    [Fact]
    public void A_drag_pans_against_the_finger_then_coasts_to_a_stop_inside_the_zone() =>
        Isolated.Run(typeof(FreeLookTests), nameof(PanBody));

    private static void PanBody()
    {
        using var town = new TownRig();
        town.Data.scrollData = new BuilderScrollData { widthSensitivity = 20, inertia = 0.1f, inertiaStopSpeed = 0.05f };
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();
        Assert.Equal(new Vector3(0, 10, -10), town.Rig.Position);

        // A fifth of the screen's width to the right, then let go while still moving.
        town.Drag(TownRig.ScreenCentre, TownRig.ScreenCentre + new Vector2(TownRig.ScreenWidth / 5f, 0), release: false);
        var dragged = town.Rig.Position;
        // A drag over the full width is worth widthSensitivity units, 20 here; 108 of 540 pixels
        // is a fifth, so X goes to about -4, away from the finger.
        Assert.InRange(dragged.X, -4.4f, -3.6f);
        Assert.Equal((10f, -10f), (dragged.Y, dragged.Z));

        GameLoop.Running.Input.PointerUp(0);
        town.Loop.Frames(3);
        var coasting = town.Rig.Position.X;
        Assert.True(coasting < dragged.X, "the rig coasts on after the finger lifts");
        town.Run(3);
        var stopped = town.Rig.Position.X;
        Assert.True(stopped < coasting);
        // A further second shows that the coasting has really stopped, as the position must be
        // exactly equal.
        town.Run(1);
        Assert.Equal(stopped, town.Rig.Position.X);

        // Put far outside the rectangle, the next panning frame brings the rig back to its edge.
        town.Rig.Position = new Vector3(80, 10, -70);
        town.Loop.Frames();
        // The zone is 100 by 100 around the town's origin, so X is held at 50 and Z at -50, while
        // the height is left alone.
        Assert.Equal(new Vector3(50, 10, -50), town.Rig.Position);
    }

    [Fact]
    public void A_tap_on_a_target_zooms_in_and_the_next_touch_zooms_out_while_drags_and_empty_taps_do_not_zoom() =>
        Isolated.Run(typeof(FreeLookTests), nameof(ZoomBody));

    private static void ZoomBody()
    {
        using var town = new TownRig();
        town.Data.scrollData = new BuilderScrollData { widthSensitivity = 20, inertia = 0.001f, inertiaStopSpeed = 1 };
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();

        town.Tap(new Vector2(60, 800));
        Assert.DoesNotContain("zoomed in", town.Trace);

        town.Tap(TownRig.ScreenCentre);
        Assert.Equal("zoomed in", town.Trace[^1]);
        // Gives the zoom time to reach the MillClose anchor at (0, 10, -4).
        town.Run(0.6);
        Assert.Equal(new Vector3(0, 10, -4), town.Rig.Position);

        // Zoomed in, panning is off, and the end of any touch, even a drag, leads out again.
        town.Drag(TownRig.ScreenCentre, TownRig.ScreenCentre + new Vector2(200, 0));
        Assert.Equal("zoomed out", town.Trace[^1]);
        // A drag of 200 pixels would pan by about 7 units, yet the rig still stands on the close
        // anchor.
        Assert.Equal(new Vector3(0, 10, -4), town.Rig.Position);
        town.Run(0.6);

        // Back to panning: a drag that begins over the sign moves the town and zooms nowhere.
        town.Drag(TownRig.ScreenCentre, TownRig.ScreenCentre + new Vector2(60, 0));
        // 60 of 540 pixels is worth about 2.2 units to the left, so the limit of -1 leaves some
        // slack.
        Assert.True(town.Rig.Position.X < -1, "panning comes back once the zoom out ends");
        Assert.Equal(1, town.Trace.Count(entry => entry == "zoomed in"));
    }

    [Fact]
    public void Leaving_free_look_while_zoomed_in_lets_the_first_tap_of_the_next_free_look_act() =>
        Isolated.Run(typeof(FreeLookTests), nameof(LeaveZoomedBody));

    private static void LeaveZoomedBody()
    {
        using var town = new TownRig();
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();
        town.Tap(TownRig.ScreenCentre);
        town.Run(0.6);
        // No zoom out is traced on the way, so leaving has to clear the zoomed state itself;
        // otherwise the tap below would lead out instead of in.
        town.Tap(town.RequiredScreen.closeButton!);
        Assert.Equal(["zoomed in", "free look off", "exit"], town.Trace.TakeLast(3));

        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();
        town.Tap(TownRig.ScreenCentre);
        Assert.Equal("zoomed in", town.Trace[^1]);
        Assert.DoesNotContain("zoomed out", town.Trace);
    }

    [Fact]
    public void The_finger_waits_in_the_town_on_the_first_bought_building_until_the_camera_zooms_in() =>
        Isolated.Run(typeof(FreeLookTests), nameof(TutorialBody));

    private static void TutorialBody()
    {
        using var town = new TownRig();
        // The purchase is written straight to the preferences, under the same key that UnlockItem
        // uses, before free look starts and needs a bought building.
        town.Prefs.SetBool("builder_item_unlocked_Mill_Red", true);
        town.Service.StartFreeLook(keepCameraPosition: false);
        town.Loop.Frames();

        var tutorial = town.Town.Owner.FindInChildren<BuilderFreeLookTutorial>()!;
        var finger = tutorial.Finger!;
        Assert.Equal("Mill", finger.Parent!.Name);
        Assert.True(finger.ActiveInHierarchy);
        // The finger hangs under the Mill but stands where the Mill's sign is.
        Assert.Equal(new Vector3(0, 10, 0), finger.Position);

        town.Tap(TownRig.ScreenCentre);
        town.Loop.Frames();
        Assert.Null(tutorial.Finger);
        Assert.False(Engine.Scenes.SceneObject.Exists(finger));
        Assert.True(town.Prefs.GetBool(BrindleHollow.Kit.Builder.Service.BuilderService.TutorialShowedPrefsKey));
    }
}
