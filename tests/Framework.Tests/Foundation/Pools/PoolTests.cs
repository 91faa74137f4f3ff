/*
 * Tests how pools lend out copies of template objects and take them back. A copy moves between a
 * "Work" anchor while in use and an "Idle" anchor while resting, and a returned copy is reused
 * before a new one is made. Each test creates a TestLoop first and then gets its pools from
 * PoolManager.Instance.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Pools;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Pools;

[Collection(SharedEngineState.Name)]
public sealed class PoolTests
{
    public sealed class Resettable : Component, IPoolRestorable
    {
        /// <summary>
        /// Counts calls, so a test can tell one restore from two.
        /// </summary>
        public int restored;

        public void Restore() => restored++;
    }

    [Fact]
    public void A_returned_copy_is_handed_out_again_under_the_work_anchor()
    {
        using var test = new TestLoop();
        var pool = PoolManager.Instance.MakePool("reuse");
        var template = new SceneObject("Coin") { LocalPosition = new Vector3(1, 2, 3) };
        template.Add<Resettable>();

        var copy = pool.TakeInstance(template)!;
        Assert.Equal("Work", copy.Parent!.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
        Assert.True(copy.ActiveInHierarchy);

        Assert.True(pool.Restore(copy));
        // Returning a copy twice still reports true, but the component's Restore must run only
        // once, as the count below shows.
        Assert.True(pool.Restore(copy));
        Assert.Equal("Idle", copy.Parent!.Name);
        Assert.False(copy.ActiveInHierarchy);
        // The copy is inactive only through its parent; its own flag stays on, so moving it back
        // under "Work" is enough to wake it.
        Assert.True(copy.ActiveSelf);
        Assert.Equal(1, copy.Get<Resettable>()!.restored);

        Assert.Same(copy, pool.TakeInstance(template));
        Assert.Equal(1, pool.CreatedCount);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Templates_never_share_copies_and_the_oldest_return_goes_out_first()
    {
        using var test = new TestLoop();
        var pool = PoolManager.Instance.MakePool("order");
        // Both templates share a name on purpose: copies must be kept apart by template object,
        // not by name.
        var a = new SceneObject("Same");
        var b = new SceneObject("Same");
        var a1 = pool.TakeInstance(a)!;
        var a2 = pool.TakeInstance(a)!;
        var b1 = pool.TakeInstance(b)!;
        Assert.NotSame(a1, b1);
        pool.Restore(a2);
        pool.Restore(a1);
        // a2 was returned before a1, so it leaves first, as in a queue.
        Assert.Same(a2, pool.TakeInstance(a));
        Assert.Same(a1, pool.TakeInstance(a));
        // b1 is still out, so a new copy is made: a1, a2, b1 and this one give the four counted
        // below.
        Assert.NotSame(b1, pool.TakeInstance(b));
        Assert.Equal(4, pool.CreatedCount);
    }

    [Fact]
    public void Foreign_objects_are_refused_and_a_template_is_set_once()
    {
        using var test = new TestLoop();
        var stranger = test.Scene.Create("Stranger");
        // An object that did not come from the pool is refused and keeps its place in the scene.
        Assert.False(PoolManager.Instance.Pool.Restore(stranger));
        Assert.Null(stranger.Parent);

        var group = new UnitGroup(PoolManager.Instance.MakePool("groups"));
        Assert.Null(group.TakeUnit<SceneObject>());
        var first = new SceneObject("first");
        group.SetTemplate(first.Add<Resettable>());
        group.SetTemplate(new SceneObject("second"));
        // The template was given as a component, yet the group holds the object that owns it; the
        // second call only logs a message.
        Assert.Same(first, group.Template);
        Assert.Contains(test.Logged, e => e.Message == "You can't reset the template!");
        Assert.IsType<Resettable>(group.TakeUnit<Component>());
        Assert.IsType<List<int>>(group.TakeUnit<List<int>>());
    }

    [Fact]
    public void Copies_resting_in_an_unloaded_scene_are_forgotten()
    {
        using var test = new TestLoop();
        var level = test.Loop.Scenes.NewScene("Level");
        test.Loop.Scenes.Active = level;
        var pool = PoolManager.Instance.MakePool("unload");
        var template = new SceneObject("Shard");
        var copy = pool.TakeInstance(template)!;
        pool.Restore(copy);

        var other = test.Loop.Scenes.NewScene("Other");
        test.Loop.Scenes.Active = other;
        // The copy rests in the level scene and goes away with it. The pool must drop it from its
        // idle copies and build a new one, which lands in the scene now active.
        test.Loop.Scenes.Unload(level);
        test.Frames();

        var fresh = pool.TakeInstance(template)!;
        Assert.NotSame(copy, fresh);
        Assert.True(fresh.IsLive);
        Assert.Same(other, fresh.Scene);
    }
}
