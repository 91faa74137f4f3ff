/*
 * Runs a bank of clouds in a loop and measures one puff at three stages: drifting, half way
 * through parting, and gone. Stopping the particle system is the only signal the test gives for
 * the parting.
 */
using System.Numerics;
using BrindleHollow.Content.Builder;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>The clouds over a closed location: they stay thick while it is closed and part once their wisps stop.</summary>
[Collection(SharedEngineState.Name)]
public sealed class CloudBankTests
{
    [Fact]
    public void The_puffs_hold_their_place_until_the_wisps_stop_and_then_part_to_nothing_in_the_dissolve_time()
    {
        Engine.Runtime.Application.AssetsFolder = LevelWorld.FindAssets();
        using var loop = new TestLoop();
        var clouds = TownEffects.Clouds(9);
        loop.Scene.Add(clouds);
        var bank = clouds.Get<CloudBank>()!;
        Assert.True(bank.puffs.Count >= 6);
        var puff = bank.puffs[^1];
        var home = puff.LocalPosition;

        loop.Run(3);
        Assert.Equal(Vector3.One, puff.LocalScale);
        Assert.True(Vector3.Distance(home, puff.LocalPosition) <= bank.driftHeight + 0.01f);

        clouds.FindInChildren<ParticleSystem>()!.Stop(withChildren: false);
        // The range at half time is wide, so the shrinking need not be linear. The extra 0.1 s
        // below carries the run safely past partSeconds.
        loop.Run(bank.partSeconds / 2);
        Assert.InRange(puff.LocalScale.X, 0.2f, 0.8f);
        loop.Run(bank.partSeconds / 2 + 0.1);
        Assert.All(bank.puffs, p => Assert.Equal(Vector3.Zero, p.LocalScale));
        // Height is left out: the puff must end more than 3 units further from the bank's local
        // origin, measured along the ground.
        Assert.True(new Vector2(puff.LocalPosition.X, puff.LocalPosition.Z).Length() > new Vector2(home.X, home.Z).Length() + 3);
    }
}
