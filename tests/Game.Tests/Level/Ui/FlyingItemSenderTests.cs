/*
 * Tests sending a batch of flying items, first through FlyingItemSender alone and then through
 * FlyingItemSenderController, which can run several senders at once. A sender builds its items in
 * its constructor, SendItems starts them, and callbacks report each landing and the end of the
 * batch. The controller must be initialized before it sends, and hiding it finishes what is in the
 * air and lets it be initialized again. Config, Controller, Animation and Spark build the
 * fixtures, and the expected times follow from the durations in Animation.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level.Ui;

/// <summary>How a send splits its value, where it bursts, how it ends, and what it refuses.</summary>
[Collection(SharedEngineState.Name)]
public sealed class FlyingItemSenderTests
{
    /// <summary>
    /// The share is rounded and the last item takes what remains, so the prices add up to the
    /// value. For 10 over 4 the share 2.5 becomes 3 and the last gets 10 - 9 = 1; for 7 over 5 the
    /// share 1.4 becomes 1 and the last gets 7 - 4 = 3. A value of 0 still produces its items,
    /// priced at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 1, new[] { 3, 3, 3, 1 }, new[] { true, true, false, true })]
    [InlineData(0, 3, 1, new[] { 0, 0, 0 }, new[] { true, false, true })]
    [InlineData(7, 5, 2, new[] { 1, 1, 1, 1, 3 }, new[] { true, false, true, false, true })]
    public void A_send_splits_its_value_into_equal_shares_and_bursts_on_every_kth_item_and_the_last(int value, int count, int skips, int[] prices, bool[] bursts)
    {
        using var test = new TestLoop();
        var sender = new FlyingItemSender(Config(test, value, count, skips));
        Assert.Equal(prices, sender.SentItems.Select(i => i.itemPrice));
        Assert.Equal(bursts, sender.SentItems.Select(i => i.canSpawnKillVfx));
        // SendItems has not been called, so this is the state the constructor leaves: the items
        // exist but have zero scale until their scale-up.
        Assert.All(sender.SentItems, i => Assert.Equal(Vector3.Zero, i.objectTransform.Owner.LocalScale));
        sender.Dispose();
    }

    [Fact]
    public void Every_item_arrives_at_the_target_and_the_send_ends_once_with_its_duration_known()
    {
        using var test = new TestLoop();
        var config = Config(test, 0, 3, 1);
        var arrived = new List<FlyingItemInfo>();
        config.OnItemFlightCompleted = arrived.Add;
        var sender = new FlyingItemSender(config);
        var ended = new List<bool>();
        sender.SendItems(ended.Add);
        // start delay 0.1, two spawn gaps of 0.05, then 0.2 of scale and 0.5 of flight
        Assert.Equal(0.9f, sender.TotalAnimationDuration, 3);
        // The items land 0.05 apart, at 0.8, 0.85 and 0.9. At 0.82 only the first has arrived, and
        // the further 0.12 takes the clock to 0.94, past the last one.
        test.Run(0.82);
        Assert.Single(arrived);
        Assert.Empty(ended);
        test.Run(0.12);
        Assert.Equal(3, arrived.Count);
        Assert.Equal([true], ended);
        Assert.All(arrived, i => Assert.False(i.objectTransform.Owner.IsAlive));

        // A sender works once. The second call reports false straight away, as no time is run
        // before the check, and it adds no arrivals.
        sender.SendItems(ended.Add);
        Assert.Equal([true, false], ended);
    }

    [Fact]
    public void Hiding_the_controller_mid_send_lands_every_item_at_once_without_the_finish_callback()
    {
        using var test = new TestLoop();
        var controller = Controller(test);
        controller.Initialize();
        var (arrivals, finished) = (0, 0);
        Assert.True(controller.SendItems(Vector3.Zero, new Vector3(300, 300, 0), 9, () => finished++, _ => arrivals++));
        Assert.True(controller.SendItems(Vector3.Zero, new Vector3(-300, 300, 0), 0, () => finished++, _ => arrivals++));
        // At 0.3 both batches are under way and the earliest landing, at 0.8, is still ahead, so
        // the arrivals counted below come from hiding.
        test.Run(0.3);
        Assert.Equal(2, controller.ActiveSendersCount);
        Assert.Equal(0.9f, controller.LastActiveSenderDuration, 3);
        controller.OnHidden();
        // Two sends of three items give six arrivals, counted without running another frame. The
        // finish callbacks stay at 0 because the batches were cut short.
        Assert.Equal((6, 0), (arrivals, finished));
        test.Frames();
        Assert.DoesNotContain(controller.Owner.Children, c => c.Name.StartsWith("Spark", StringComparison.Ordinal));
        // With no sender left the duration falls back to 0 instead of keeping the last 0.9.
        Assert.Equal(0, controller.LastActiveSenderDuration);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        using var test = new TestLoop();
        var controller = Controller(test);
        // Sending before Initialize is refused with false, not with an exception.
        Assert.False(controller.SendItems(Vector3.Zero, Vector3.One, 0, null, null));
        controller.Initialize();
        Assert.Equal("Assets cannot be loaded more than one times.", Assert.Throws<ArgumentException>(controller.Initialize).Message);
        Assert.Equal("Method not available.", Assert.Throws<ArgumentException>(() => controller.SendItems(Vector3.Zero, 0, null, null)).Message);
        Assert.Equal("Method not available.", Assert.Throws<ArgumentException>(() => controller.SendItems(0, null, null)).Message);
        // Hiding resets the controller; without it the Initialize call below would throw like the
        // repeated one above.
        controller.OnHidden();

        controller.animationConfig.itemsCount = 1;
        controller.Initialize();
        // A batch of one item is accepted by Initialize and refused only when it is sent.
        Assert.Throws<InvalidOperationException>(() => controller.SendItems(Vector3.Zero, Vector3.One, 0, null, null));

        var plain = Config(test, 0, 2, 1);
        plain.ItemTemplate = new SceneObject("Not on a canvas");
        Assert.Equal("Source object is not UI object.", Assert.Throws<ArgumentException>(() => new FlyingItemSender(plain)).Message);
        // The refusal must come before anything is built, so the root has no leftover items.
        Assert.Empty(plain.RootTransform!.Owner.Children);
    }

    /// <summary>
    /// Creates a new root on each call, so a test can inspect the root's children without seeing
    /// items from another config.
    /// </summary>
    private static FlyingItemSenderConfig Config(TestLoop test, int value, int count, int skips)
    {
        var root = test.Scene.Create("Root");
        root.Add<UiRect>();
        return new FlyingItemSenderConfig
        {
            ItemValue = value,
            RootTransform = root.Get<UiRect>(),
            StartPoint = new Vector3(10, 20, 0),
            TargetPoint = new Vector3(400, 700, 0),
            ItemTemplate = Spark(),
            KillVfxSkipsBetweenSpawns = skips,
            Animation = Animation(count),
        };
    }

    private static FlyingItemSenderController Controller(TestLoop test)
    {
        var owner = test.Scene.Create("Flights");
        owner.Add<UiRect>();
        // The source item sits one level down, under this child, so the test that looks for
        // leftover "Spark" children of the owner does not count it.
        var source = owner.Child("Source template");
        var controller = owner.Add<FlyingItemSenderController>();
        controller.isTemplateItemSource = false;
        controller.sourceItem = Spark().Clone(source).Get<UiRect>();
        controller.animationConfig = Animation(3);
        return controller;
    }

    /// <summary>
    /// Total time is 0.1 + (count - 1) * 0.05 + 0.2 + 0.5, which is 0.9 for three items. Changing a
    /// duration here moves the run times and expected durations in the tests above.
    /// </summary>
    private static FlightAnimationConfig Animation(int count) => new()
    {
        startDelay = 0.1f,
        itemsCount = count,
        spawnRadius = 20,
        delayBetweenSpawns = 0.05f,
        startScaleDuration = 0.2f,
        flightDuration = 0.5f,
        flightRotationTurnDuration = 0.25f,
    };

    private static SceneObject Spark()
    {
        var spark = new SceneObject("Spark");
        spark.Add<UiRect>();
        return spark;
    }
}
