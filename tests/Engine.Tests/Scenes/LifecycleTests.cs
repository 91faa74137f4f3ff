/*
 * Checks when the loop and the scene call a component's hooks, and when destroyed objects and
 * posted work take effect. Recorder components write each hook call to one static list, which the
 * tests compare after each change or stepped frame. The other tests count frames, log entries or
 * allocations instead. Because the list outlives a test, those that read it must clear it first.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all recorders, so it shows the order of calls across objects as well as within
        /// one.
        /// </summary>
        public static readonly List<string> Calls = [];
        /// <summary>
        /// On a live object created and enabled run inside Add, before a caller can set this, so a
        /// test that needs the tag on those two calls must set it on a template and clone it.
        /// </summary>
        public string Tag = "";

        protected internal override void OnCreated() => Calls.Add(Tag + ":created");
        protected internal override void OnEnabled() => Calls.Add(Tag + ":enabled");
        protected internal override void OnStarted() => Calls.Add(Tag + ":started");
        protected internal override void OnFrame() => Calls.Add(Tag + ":frame");
        protected internal override void OnLateFrame() => Calls.Add(Tag + ":late");
        protected internal override void OnDisabled() => Calls.Add(Tag + ":disabled");
        protected internal override void OnDestroyed() => Calls.Add(Tag + ":destroyed");
    }

    private sealed class Idle : Component;

    private sealed class Thrower : Component
    {
        public int Frames;

        protected internal override void OnFrame()
        {
            // Counted before the throw, so the number shows how often the hook was entered.
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Hooks_run_in_order_and_created_runs_inside_add()
    {
        using var test = new TestLoop();
        Recorder.Calls.Clear();
        var obj = test.Scene.Create("a");
        obj.Add<Recorder>();
        // Compares only the part after the colon, since the tag is never set here.
        Assert.Equal(["created", "enabled"], Recorder.Calls.Select(c => c.Split(':')[1]));

        test.Frames();
        Assert.Equal(["created", "enabled", "started", "frame", "late"], Recorder.Calls.Select(c => c.Split(':')[1]));

        Recorder.Calls.Clear();
        // Destroy only queues the object: it still exists and gets one more full frame, and
        // disabled and destroyed run after that frame's late hook.
        obj.Destroy();
        Assert.Empty(Recorder.Calls);
        Assert.True(SceneObject.Exists(obj));
        test.Frames();
        Assert.Equal(["frame", "late", "disabled", "destroyed"], Recorder.Calls.Select(c => c.Split(':')[1]));
        Assert.False(SceneObject.Exists(obj));
    }

    [Fact]
    public void Inactive_object_waits_for_first_activation_and_templates_never_run()
    {
        using var test = new TestLoop();
        Recorder.Calls.Clear();
        var template = new SceneObject("template");
        // The template is in no scene, so no hook runs, and the tag is set in time to be copied by
        // the clone.
        template.Add<Recorder>().Tag = "t";
        Assert.Empty(Recorder.Calls);

        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var copy = template.Clone(hidden);
        Assert.Empty(Recorder.Calls);

        // Being in the scene is not enough: created waits until the object is active there as
        // well, and then runs together with enabled.
        test.Scene.Add(hidden);
        Assert.Empty(Recorder.Calls);
        hidden.SetActive(true);
        Assert.Equal(["t:created", "t:enabled"], Recorder.Calls);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Reparenting_under_inactive_object_deactivates_subtree_and_keeps_world_pose()
    {
        using var test = new TestLoop();
        Recorder.Calls.Clear();
        var pool = test.Scene.Create("pool");
        pool.LocalPosition = new(10, 0, 0);
        pool.SetActive(false);
        var item = test.Scene.Create("item");
        item.LocalPosition = new(1, 2, 3);
        item.Add<Recorder>().Tag = "i";
        // Drops the created and enabled calls made by Add, so that only the effects of the moves
        // remain.
        Recorder.Calls.Clear();

        // The world position is kept, so the local one becomes 1 - 10 = -9 in x. The item's own
        // active flag stays true; only its state in the hierarchy changes.
        item.SetParent(pool);
        Assert.False(item.ActiveInHierarchy);
        Assert.True(item.ActiveSelf);
        Assert.Equal(["i:disabled"], Recorder.Calls);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), item.Position);
        Assert.Equal(new System.Numerics.Vector3(-9, 2, 3), item.LocalPosition);

        // Back at the top the item is enabled again, but created must not run a second time.
        item.SetParent(null);
        Assert.True(item.ActiveInHierarchy);
        Assert.Equal(["i:disabled", "i:enabled"], Recorder.Calls);
    }

    [Fact]
    public void Exception_in_hook_is_logged_and_loop_goes_on()
    {
        using var test = new TestLoop();
        var thrower = test.Scene.Create("t").Add<Thrower>();
        // A hook that throws is not switched off: it is called, and its exception logged, in each
        // of the three frames.
        test.Frames(3);
        Assert.Equal(3, thrower.Frames);
        Assert.Equal(3, test.Exceptions.Count(e => e.Contains("boom")));
    }

    [Fact]
    public void Components_without_frame_hooks_are_not_visited()
    {
        using var test = new TestLoop();
        for (var i = 0; i < 100; i++)
            test.Scene.Create("idle" + i).Add<Idle>();
        // Idle overrides no hook, so a hundred of them must add nothing to the work of a frame.
        Assert.Equal(0, test.Loop.FrameHookCount);
    }

    [Fact]
    public void Posted_work_never_runs_inline()
    {
        using var test = new TestLoop();
        var ran = 0;
        test.Loop.Post(() =>
        {
            ran++;
            // Posted from within posted work, this waits for the following frame. If the queue
            // were emptied until nothing was left, ran would be 11 after the first frame.
            test.Loop.Post(() => ran += 10);
        });
        Assert.Equal(0, ran);
        test.Frames();
        Assert.Equal(1, ran);
        test.Frames();
        Assert.Equal(11, ran);
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("x");
        obj.Destroy(0.5f);
        // At 0.4 seconds the object is still there; at 0.6 the delay of 0.5 has passed.
        test.Run(0.4);
        Assert.True(SceneObject.Exists(obj));
        test.Run(0.2);
        Assert.False(SceneObject.Exists(obj));
    }

    [Fact]
    public void Queuing_a_destroy_allocates_nothing_once_the_queue_has_room()
    {
        using var test = new TestLoop();
        // Grows the queue beyond the ten entries needed below, and the frame after it empties the
        // queue again.
        for (var i = 0; i < 16; i++)
            test.Scene.Create("warm").Destroy();
        test.Frames();
        // ToArray creates the objects here; a lazy sequence would create them inside the measured
        // loop.
        var doomed = Enumerable.Range(0, 10).Select(i => test.Scene.Create("x" + i)).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var obj in doomed)
        {
            obj.Destroy();
            // Destroying an object that is already queued must be harmless and cost nothing
            // either.
            obj.Destroy();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        test.Frames();
        Assert.DoesNotContain(doomed, SceneObject.Exists);
    }

    [Fact]
    public void Lookup_by_interface_on_self_parents_and_children()
    {
        using var test = new TestLoop();
        var root = test.Scene.Create("root");
        var idle = root.Add<Idle>();
        var child = new SceneObject("child");
        child.SetParent(root);
        var grandchild = new SceneObject("grandchild");
        grandchild.SetParent(child);
        var recorder = grandchild.Add<Recorder>();
        grandchild.SetActive(false);

        Assert.Same(idle, grandchild.FindInParents<Idle>(includeInactive: true));
        // The search begins at the object itself, whose recorder is skipped because the grandchild
        // is inactive.
        Assert.Null(grandchild.FindInParents<Recorder>());
        Assert.Same(recorder, grandchild.FindInParents<Recorder>(includeInactive: true));
        Assert.Null(root.FindInChildren<Recorder>());
        Assert.Same(recorder, root.FindInChildren<Recorder>(includeInactive: true));
        Assert.Same(grandchild, root.Find("child/grandchild"));
    }
}
