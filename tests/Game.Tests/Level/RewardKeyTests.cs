/*
 * Follows reward keys from SpawnItem to the stored key count in a LevelWorld with short flight
 * times. Prepare sets those times and the starting count before the level is created; the tests
 * then step the clock and read the count. One lets the flights finish and meets the limit of three
 * keys, the other takes the level down halfway.
 */
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>The reward key's flight to the camera, which adds a key when it ends, and the key items of a stage.</summary>
public sealed class RewardKeyTests
{
    [Fact]
    public void A_flight_adds_a_key_when_it_ends_and_none_starts_once_the_keys_are_full() =>
        Isolated.Run(typeof(RewardKeyTests), nameof(Flights));

    [Fact]
    public void Destroying_the_level_during_a_flight_completes_it_at_once() =>
        Isolated.Run(typeof(RewardKeyTests), nameof(DestroyedMidFlight));

    private static void Prepare(LevelWorld world, int keys)
    {
        // The four durations add up to 0.9 s, which is why the count is unchanged after 0.8 s and
        // has risen after 1 s.
        world.Game.globalGameConfig.collectableItemPresenterConfig = new() { scaleOutDuration = 0.2f, jumpUpDuration = 0.2f, moveToCameraDuration = 0.3f, scaleInDuration = 0.2f, jumpDistance = 1, distanceFromCamera = 3 };
        world.Prefs.Keys.ResetKeys();
        world.Prefs.Keys.AddKeys(keys);
        world.Create();
        world.Frames(2);
    }

    private static void Flights()
    {
        using var world = new LevelWorld();
        Prepare(world, 2);
        var keys = world.Level.CollectableItemsController!;
        Assert.True(keys.Presenter!.IsItemTemplateLoaded);
        Assert.True(keys.SpawnItem());
        // Both flights may start because the count is still 2, yet once they have landed it stands
        // at 3 and not 4.
        Assert.True(keys.SpawnItem());
        Assert.Equal(2, world.Prefs.Keys.KeysCount);
        world.Run(0.8);
        Assert.Equal(2, world.Prefs.Keys.KeysCount);
        world.Run(0.2);
        Assert.Equal(3, world.Prefs.Keys.KeysCount);
        Assert.Null(world.Test.Scene.Roots.FirstOrDefault(o => o.Name.StartsWith("Key", StringComparison.Ordinal)));

        Assert.False(keys.SpawnItem());
        var keyItem = world.Test.Scene.Create("Key to find").Add<InteractableKey>();
        Assert.False(keyItem.CanShow);
        world.Prefs.Keys.ResetKeys();
        Assert.True(keyItem.CanShow);
        world.Level.Deinitialize();
    }

    private static void DestroyedMidFlight()
    {
        using var world = new LevelWorld();
        Prepare(world, 0);
        Assert.True(world.Level.CollectableItemsController!.SpawnItem());
        // A third of the way into the 0.9 s flight, so the key can only come from Deinitialize
        // completing it.
        world.Run(0.3);
        world.Level.Deinitialize();
        Assert.Equal(1, world.Prefs.Keys.KeysCount);
        world.Frames();
        Assert.Null(world.Test.Scene.Roots.FirstOrDefault(o => o.Name.StartsWith("Key", StringComparison.Ordinal)));
    }
}
