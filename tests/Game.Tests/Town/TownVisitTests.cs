/*
 * Works the shipped village through a TownVisit to check the free-look tutorial and the camera's
 * panning. Each fact passes the name of its private body to Isolated.Run, which finds it by
 * reflection and invokes it without arguments, so a body has to stay static and parameterless. A
 * body sets its prefs before it starts the free look, and runs a few frames before it reads the
 * scene.
 */
using System.Numerics;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Town;

// The builder service and the town's root are process-wide, so each case runs over fresh assemblies.
public sealed class TownVisitTests
{
    [Fact]
    public void The_first_free_look_points_the_finger_at_the_first_bought_building_until_the_player_zooms_in() =>
        Isolated.Run(typeof(TownVisitTests), nameof(FingerBody));

    [Fact]
    public void A_drag_moves_the_town_with_the_finger_and_it_coasts_to_a_stop() =>
        Isolated.Run(typeof(TownVisitTests), nameof(PanBody));

    private static void FingerBody()
    {
        using var visit = new TownVisit();
        visit.Own("meadow_cottage", "cosy");
        visit.Service.StartFreeLook(keepCameraPosition: false);
        visit.Loop.Frames(3);

        var cottage = visit.Town.Owner.FindDeep("meadow_cottage")!;
        var finger = visit.Tutorial.Finger;
        Assert.NotNull(finger);
        Assert.True(finger.ActiveInHierarchy);
        Assert.Same(cottage, finger.Parent);
        // Drawn where the player sees it, over the building it points at.
        var hand = visit.Camera.WorldToViewportPoint(finger.FindDeep("Hand")!.Position);
        Assert.True(hand.X is > 0 and < 1 && hand.Y is > 0 and < 1, $"The finger is off the screen at {hand}");

        visit.Tap(visit.ScreenPointOf(cottage.Get<ItemGroup>()!.variants[1].sceneObject!.Position + new Vector3(0, 2, 0)));
        Assert.Null(visit.Tutorial.Finger);
        Assert.True(visit.Prefs.GetBool(BuilderService.TutorialShowedPrefsKey, false));
    }

    private static void PanBody()
    {
        using var visit = new TownVisit();
        visit.Prefs.SetBool(BuilderService.TutorialShowedPrefsKey, true);
        visit.Service.StartFreeLook(keepCameraPosition: false);
        visit.Loop.Frames(2);

        var from = new Vector2(200, 500);
        var to = new Vector2(340, 420);
        var grabbed = visit.GroundUnder(from);
        visit.Drag(from, to, frames: 12);
        var under = visit.GroundUnder(to);
        // Heights on the screen pan by screen widths as sideways moves do, so the tilted ground slips a little.
        var slip = Vector3.Distance(grabbed, under) / Vector3.Distance(grabbed, visit.GroundUnder(from));
        // Slip is the miss under the finger divided by how far the ground at the starting point
        // moved: a miss of 1 after a pan of 10 gives 0.1. A camera that stayed put would make the
        // divisor zero and the slip infinite, which fails too.
        Assert.True(slip < 0.25f, $"The ground under the finger moved from {grabbed} to {under}");

        var rig = visit.Camera.Owner.Parent!;
        // Drag returns one frame after the lift, so this is the time the coasting has to die out;
        // the equality below is exact and catches even a slow creep.
        visit.Loop.Run(1.5);
        var rested = rig.Position;
        visit.Loop.Run(1);
        Assert.Equal(rested, rig.Position);
    }
}
