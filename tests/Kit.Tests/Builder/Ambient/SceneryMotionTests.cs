/*
 * Checks three pieces of moving scenery: the pulsing bulbs of a garland, a drifting balloon and a
 * cannon that charges and fires. A body builds the scene objects by hand, adds the component under
 * test, places the root in the AmbientRig's scene and then advances the loop. The bulbs and the
 * balloon are sampled over time, as they move by tweens; the cannon is driven by direct calls to
 * its shot methods. Children and fields are set up before the root enters the scene, because that
 * is when the components are created and enabled.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.Ambient;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder.Ambient;

public sealed class SceneryMotionTests
{
    [Fact]
    public void Bulbs_pulse_in_a_wave_along_the_string_every_fourth_in_step() => Isolated.Run(typeof(SceneryMotionTests), nameof(BulbsPulseInAWaveAlongTheStringEveryFourthInStepBody));

    private static void BulbsPulseInAWaveAlongTheStringEveryFourthInStepBody()
    {
        using var rig = new AmbientRig();
        var garland = new SceneObject("Garland");
        // Given out of order, and with a halo switched off that takes no part.
        foreach (var x in (int[])[3, 0, 5, 1, 4, 2])
        {
            var halo = new SceneObject($"Bulb{x}_Halo");
            halo.SetParent(garland);
            halo.LocalPosition = new Vector3(x, 0, 0);
        }
        var dark = new SceneObject("Dark_halo");
        dark.SetParent(garland);
        dark.SetActive(false);
        var bulbs = garland.Add<LightBulbsController>();
        rig.Loop.Scene.Add(garland);
        // The halos come back sorted by their x position, not by the order of the children, and
        // the inactive Dark_halo is missing. The checks below rely on this, as they use the index
        // as the place along the string.
        Assert.Equal(["Bulb0_Halo", "Bulb1_Halo", "Bulb2_Halo", "Bulb3_Halo", "Bulb4_Halo", "Bulb5_Halo"], bulbs.BulbHalos.Select(h => h.Name));

        for (var sample = 0; sample < 5; sample++)
        {
            rig.Loop.Run(0.37);
            float Scale(int i) => bulbs.BulbHalos[i].LocalScale.X;
            // The wave repeats after four bulbs, so 0 matches 4 and 1 matches 5 to three decimals
            // at whatever moment the sample falls.
            Assert.Equal(Scale(0), Scale(4), 3);
            Assert.Equal(Scale(1), Scale(5), 3);
            Assert.InRange(Scale(2), 1, 1.6f);
        }
        // Neighbours must differ, or bulbs that all pulsed together would pass the checks above
        // too.
        Assert.NotEqual(bulbs.BulbHalos[0].LocalScale.X, bulbs.BulbHalos[1].LocalScale.X, 2);

        // Switching the garland off must end the tween held under the controller, so nothing goes
        // on scaling hidden bulbs.
        garland.SetActive(false);
        Assert.False(Tween.IsTweening(bulbs));
    }

    [Fact]
    public void The_balloon_drifts_within_three_units_of_its_start_and_never_stops() => Isolated.Run(typeof(SceneryMotionTests), nameof(TheBalloonDriftsWithinThreeUnitsOfItsStartAndNeverStopsBody));

    private static void TheBalloonDriftsWithinThreeUnitsOfItsStartAndNeverStopsBody()
    {
        using var rig = new AmbientRig();
        // The town stands far below the origin, as the game places it.
        var town = new SceneObject("Town");
        town.LocalPosition = new Vector3(0, -1000, 0);
        var balloon = new SceneObject("Balloon");
        balloon.SetParent(town);
        balloon.LocalPosition = new Vector3(2, 10, 0);
        var drift = balloon.Add<HotAirBalloon>();
        rig.Loop.Scene.Add(town);
        var heights = new List<float>();
        // 120 samples half a second apart cover a minute of drifting.
        for (var i = 0; i < 120; i++)
        {
            rig.Loop.Run(0.5);
            heights.Add(balloon.LocalPosition.Y);
        }
        // The start height is the local 10, not the world height of -990, so the allowed range is
        // 10 plus or minus 3, with 0.1 of slack.
        Assert.Equal(10, drift.PositionY);
        Assert.All(heights, y => Assert.InRange(y, 6.9f, 13.1f));
        Assert.True(heights.Max() - heights.Min() > 0.5f);
        Assert.True(Tween.IsTweening(drift));
        // These two samples lie 4.5 seconds apart at the end of the minute, so a balloon that had
        // come to rest would show equal heights.
        Assert.NotEqual(heights[^1], heights[^10]);
    }

    [Fact]
    public void A_cannon_glows_while_it_shoots_then_fires_its_puff_and_calls_back_at_every_shot_end() => Isolated.Run(typeof(SceneryMotionTests), nameof(ACannonGlowsWhileItShootsThenFiresItsPuffAndCallsBackAtEveryShotEndBody));

    private static void ACannonGlowsWhileItShootsThenFiresItsPuffAndCallsBackAtEveryShotEndBody()
    {
        using var rig = new AmbientRig();
        var cannon = new SceneObject("Cannon");
        var power = new SceneObject("Power");
        power.SetParent(cannon);
        var muzzle = new SceneObject("Muzzle");
        muzzle.SetParent(cannon);
        var shot = cannon.Add<CannonAnimation>();
        shot.animator = AmbientRig.Animator(cannon);
        shot.powerVfxRoot = power;
        shot.shotVfxRoot = muzzle;
        shot.shotVfx = new SceneObject("Puff");
        rig.Loop.Scene.Add(cannon);
        Assert.False(power.ActiveSelf);

        var calls = new List<string>();
        shot.PlayShotAnimations(() => calls.Add("first"));
        rig.Loop.Frames(2);
        Assert.Equal("Shot", shot.animator.CurrentState!.Name);
        shot.ShotStart();
        Assert.True(power.ActiveSelf);
        shot.ShotEnd();
        Assert.False(power.ActiveSelf);
        Assert.Single(muzzle.Children);
        // A second end without a new play calls the same callback again: it is kept until the next
        // PlayShotAnimations replaces it. Three ends therefore give first, first, second, and
        // leave three puffs under the muzzle.
        shot.ShotEnd();
        shot.PlayShotAnimations(() => calls.Add("second"));
        shot.ShotEnd();
        Assert.Equal(["first", "first", "second"], calls);
        Assert.Equal(3, muzzle.Children.Count);
    }
}
