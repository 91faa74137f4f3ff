using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Creation;

[Collection(SharedEngineState.Name)]
public sealed class CreationTests
{
    public sealed class Marker : Component;

    [Fact]
    public void Fresh_copies_keep_their_pose_relative_to_the_anchor_and_pooled_ones_their_world_pose()
    {
        using var test = new TestLoop();
        var anchor = test.Scene.Create("Anchor");
        anchor.LocalPosition = new Vector3(10, 0, 0);
        var template = new SceneObject("Gem") { LocalPosition = new Vector3(1, 0, 0) };

        var fresh = ObjectCreator.CreateObject(template, anchor)!;
        Assert.Same(anchor, fresh.Parent);
        Assert.Equal(new Vector3(11, 0, 0), fresh.Position);

        var pooled = ObjectCreator.CreateObject(template, anchor, shouldUsePool: true)!;
        Assert.Same(anchor, pooled.Parent);
        Assert.Equal(new Vector3(1, 0, 0), pooled.Position);

        var reset = ObjectCreator.CreateObject(template, anchor, shouldResetTransform: true)!;
        Assert.Equal(Vector3.Zero, reset.LocalPosition);

        var rootless = ObjectCreator.CreateObject(template, null, shouldUsePool: true)!;
        Assert.Null(rootless.Parent);
        Assert.Equal(new Vector3(1, 0, 0), rootless.Position);

        Assert.Null(ObjectCreator.CreateObject<Marker>(template, anchor));
    }

    [Fact]
    public void Destroying_returns_pooled_copies_and_destroys_the_rest()
    {
        using var test = new TestLoop();
        var template = new SceneObject("Leaf");
        var pooled = ObjectCreator.CreateObject(template, null, shouldUsePool: true)!;
        var plain = ObjectCreator.CreateObject(template, null)!;
        ObjectCreator.DestroyObject(pooled, shouldUsePool: true);
        ObjectCreator.DestroyObject(plain, shouldUsePool: true);
        test.Frames();
        Assert.True(pooled.IsAlive);
        Assert.Equal("Idle", pooled.Parent!.Name);
        Assert.False(plain.IsAlive);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.26f, 1)]
    [InlineData(1f, 1)]
    public void Weighted_choice_takes_the_first_item_whose_running_total_reaches_the_target(float r, int expected)
    {
        var items = new[] { new StringWeightable { Weight = 1, Value = "a" }, new StringWeightable { Weight = 3, Value = "b" } };
        Assert.Same(items[expected], RandomUtility.Pick(items, r));
    }

    [Fact]
    public void Weighted_choice_edges()
    {
        Assert.Null(RandomUtility.Pick(Array.Empty<StringWeightable>(), 0.5f));
        var zeroFirst = new[] { new StringWeightable { Weight = 0 }, new StringWeightable { Weight = 2 } };
        Assert.Same(zeroFirst[0], RandomUtility.Pick(zeroFirst, 0));
        Assert.Same(zeroFirst[1], RandomUtility.Pick(zeroFirst, 0.01f));
        var item = new StringWeightable { Weight = 5 };
        item.Weight = -2;
        Assert.Equal(5, item.Weight);
        item.Weight = 0;
        Assert.Equal(0, item.Weight);
    }

    [Fact]
    public void Shuffle_reorders_in_place_and_draws_nothing_for_short_lists()
    {
        _ = new GameLoop(new LoopOptions { Seed = 3 });
        var list = Enumerable.Range(0, 20).ToList();
        ListUtills.Shuffle(list);
        Assert.NotEqual(Enumerable.Range(0, 20), list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());

        var seeded = new GameLoop(new LoopOptions { Seed = 5 });
        ListUtills.Shuffle(new List<int> { 1 });
        ListUtills.Shuffle(new List<int>());
        Assert.Equal(new RandomSource(5).Range(0, 1000), seeded.Random.Range(0, 1000));
    }

    [Fact]
    public void Slice_sort_touches_only_its_slice()
    {
        int[] array = [9, 8, 3, 1, 2];
        CommonUtills.SortArray(array, 2, 3, (a, b) => a.CompareTo(b));
        Assert.Equal([9, 8, 1, 2, 3], array);
        CommonUtills.SortArray(array, 0, 0, (a, b) => a.CompareTo(b));
        Assert.Equal([9, 8, 1, 2, 3], array);
    }
}
