/*
 * Plays a trophy's appearance in a loop and checks when it reports its end and which animation
 * state follows. The trophy is a clone from the first slot of the village template.
 */
using BrindleHollow.Content.Builder;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>The trophies that stand in the village's slots, as the game's trophy show plays them.</summary>
[Collection(SharedEngineState.Name)]
public sealed class TownTrophyTests
{
    [Theory]
    [InlineData(false, "Idle")]
    [InlineData(true, "Float")]
    public void A_trophy_ends_its_appearance_only_as_it_leaves_it_and_goes_on_as_it_was_told(bool toFloat, string after)
    {
        Engine.Runtime.Application.AssetsFolder = LevelWorld.FindAssets();
        using var loop = new TestLoop();
        var slots = TownTemplate.Load().Owner.FindInChildren<CustomTrophyRoots>(includeInactive: true)!;
        var trophy = slots.trophyRoots[0].trophyObject!.Clone(null, loop.Scene);
        // Made active, then given frames, before its animator is asked to play.
        trophy.SetActive(true);
        loop.Frames();
        var animator = trophy.Get<TrophyAnimator>()!;
        var ended = 0;
        // Counted, not just flagged, so an end reported twice would fail.
        animator.AppearanceExit += _ => ended++;

        if (toFloat)
            animator.RunAppearanceToFloat();
        else
            animator.RunAppearanceToIdle();
        // Together the two runs place the end between 0.8 s and 1.4 s after the start.
        loop.Run(0.8);
        Assert.Equal(0, ended);
        loop.Run(0.6);
        Assert.Equal(1, ended);
        Assert.True(trophy.FindInChildren<Animator>()!.IsInState(after));
    }
}
