/*
 * Checks how a SkeletonPlayer runs animations on numbered tracks, reports events and completion,
 * poses bones, switches slot attachments and draws. Meter builds the skeleton and Make puts a
 * player for it on an object in the test scene. Tests then set animations, attach handlers, run
 * frames and read the pose back; the drawing test instead hands a Recorder straight to the player.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Animation;

[Collection(SharedEngineState.Name)]
public sealed class SkeletonTests
{
    private static readonly Texture Sheet = new("sheet", 10, 10);

    // An arm of two bones one unit long each, a plate on the hand, and a meter's hit, fill and idle animations.
    private static SkeletonData Meter()
    {
        var data = new SkeletonData();
        data.Bone("root");
        data.Bone("arm", "root");
        // The hand rests one unit along x from the arm, so turning the arm by 90 degrees carries
        // it from (1, 0) to (0, 1).
        data.Bone("hand", "arm", x: 1);
        // The last argument names the attachment shown at rest. Both sprites are 10 pixels at 10
        // pixels per unit, hence one unit square.
        data.Slot("plate", "hand", "plate")
            .Attachment("plate", new Sprite("plate", Sheet, pixelsPerUnit: 10))
            .Attachment("glow", new Sprite("glow", Sheet, pixelsPerUnit: 10));
        data.Animation("hit", 1).Rotate("arm", Curve.Linear(0, 0, 1, 90)).Event(0.25f, "wind").Event(0.5f, "fill");
        // Moves one unit per second, so the root's x equals the track time, which the time scale
        // test relies on.
        data.Animation("fill", 3).Translate("root", x: Curve.Linear(0, 0, 3, 3), y: null);
        // Shows "glow" from 0 and puts "plate" back at 0.25. With its event at 0, each loop
        // announces its own start.
        data.Animation("blink", 0.5f).Attachment("plate", (0, "glow"), (0.25f, "plate")).Event(0, "blink");
        return data;
    }

    private static SkeletonPlayer Make(TestLoop test, Vector3 at)
    {
        var obj = test.Scene.Create("meter");
        obj.LocalPosition = at;
        var player = obj.Add<SkeletonPlayer>();
        player.Data = Meter();
        return player;
    }

    [Fact]
    public void Events_are_reported_once_in_order_then_completion_once_and_the_last_frame_holds()
    {
        using var test = new TestLoop();
        var player = Make(test, Vector3.Zero);
        var heard = new List<string>();
        var hit = player.SetAnimation(0, "hit", loop: false)!;
        hit.Event += (entry, e) => heard.Add(e.Name);
        hit.Complete += entry => heard.Add("complete");

        // The run is twice the animation's length, so a repeated event or completion would show in
        // the list.
        test.Run(2);
        Assert.Equal(["wind", "fill", "complete"], heard);
        Assert.True(hit.IsComplete);
        Assert.Equal(90, player.FindBone("arm")!.SkeletonRotation, 2);
    }

    [Fact]
    public void A_looping_entry_completes_every_loop_and_a_replaced_one_says_nothing_more()
    {
        using var test = new TestLoop();
        var player = Make(test, Vector3.Zero);
        var heard = new List<string>();
        var blink = player.SetAnimation(2, "blink", loop: true)!;
        // Handlers added after SetAnimation still hear the event at time 0, because events are
        // raised as frames run.
        blink.Event += (_, e) => heard.Add(e.Name);
        blink.Complete += _ => heard.Add("complete");

        // Loops start at 0, 0.5 and 1.0. At each wrap the completion of the old loop comes before
        // the first event of the new one.
        test.Run(1.1);
        Assert.Equal(["blink", "complete", "blink", "complete", "blink"], heard);

        // Replacing the entry from its own handler stops it at once.
        blink.Complete += _ => player.SetAnimation(2, "hit", loop: false);
        // The next wrap is at 1.5. The first handler records "complete", the second replaces the
        // entry, and the new loop's "blink" is never heard.
        test.Run(0.5);
        Assert.False(blink.IsCurrent);
        Assert.Equal("hit", player.GetCurrent(2)!.Animation.Name);
        test.Run(1);
        Assert.Equal(["blink", "complete", "blink", "complete", "blink", "complete"], heard);
    }

    [Fact]
    public void Time_scales_multiply_and_a_frozen_track_follows_its_set_time()
    {
        using var test = new TestLoop();
        var player = Make(test, Vector3.Zero);
        var fill = player.SetAnimation(1, "fill", loop: false)!;
        fill.TimeScale = 0;
        var completed = 0;
        fill.Complete += _ => completed++;

        test.Run(1);
        Assert.Equal(0, player.FindBone("root")!.SkeletonPosition.X, 4);
        // A time scale of 0 stops the entry's clock but not its pose, which takes up the assigned
        // time on the next frame.
        fill.TrackTime = 2;
        test.Frames();
        Assert.Equal(2, player.FindBone("root")!.SkeletonPosition.X, 4);
        fill.TrackTime = 3;
        test.Frames();
        // Being set to the end at 3 does not count as completing.
        Assert.Equal(0, completed);

        // The two scales multiply to 0.5 * 2 = 1, so half a second moves the entry by 0.5; either
        // scale alone would give 0.25 or 1.
        player.TimeScale = 0.5f;
        var hit = player.SetAnimation(0, "hit", loop: false)!;
        hit.TimeScale = 2;
        test.Run(0.5);
        Assert.Equal(0.5f, hit.TrackTime, 1);
    }

    [Fact]
    public void Bones_followers_and_slot_attachments()
    {
        using var test = new TestLoop();
        var player = Make(test, new Vector3(10, 0, 0));
        var lamp = test.Scene.Create("LampFxRoot");
        var follower = lamp.Add<BoneFollower>();
        follower.Player = player;
        follower.Bone = "hand";
        player.SetAnimation(0, "hit", loop: false);

        test.Run(2);
        // The hand at (0, 1) in the skeleton plus the object's x = 10 gives (10, 1), and the
        // follower must land on the same point.
        Assert.True(Vector3.Distance(new Vector3(10, 1, 0), player.BoneWorldPosition("hand")!.Value) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(10, 1, 0), lamp.Position) < 1e-4f);
        Assert.Null(player.BoneWorldPosition("tail"));

        var plate = player.Skeleton!.FindSlot("plate")!;
        Assert.Equal("plate", plate.AttachmentName);
        // Null empties the slot and counts as success, while an unknown attachment or slot name
        // returns false.
        Assert.True(player.SetAttachment("plate", null));
        Assert.Null(plate.Attachment);
        Assert.False(player.SetAttachment("plate", "missing"));
        Assert.False(player.SetAttachment("nowhere", "plate"));

        player.SetAnimation(3, "blink", loop: false);
        // One frame is enough for the key at 0 to fill the slot emptied above.
        test.Frames();
        Assert.Equal("glow", plate.AttachmentName);
        test.Run(0.5);
        Assert.Equal("plate", plate.AttachmentName);

        // An unknown animation gives null and leaves the track's present entry in place.
        Assert.Null(player.SetAnimation(0, "dance", loop: true));
        Assert.Equal("hit", player.GetCurrent(0)!.Animation.Name);
        player.ClearTracks();
        // The pose is read after a frame, by which time the bones are back at rest. This position
        // is in skeleton space, so the object's x = 10 is not in it.
        test.Frames();
        Assert.Equal(new Vector2(1, 0), player.FindBone("hand")!.SkeletonPosition);
    }

    [Fact]
    public void Attachments_are_drawn_on_their_bones_in_the_objects_space()
    {
        using var test = new TestLoop();
        var player = Make(test, new Vector3(10, 0, 0));
        player.Owner.LocalScale = new Vector3(2);
        var context = new Recorder();
        ((IDrawable)player).Draw(context);

        // The plate is one unit square, centred on the hand at (1, 0), and the object doubles it from x = 10.
        Assert.Equal(new Vector3(11, -1, 0), context.Vertices[0].Position);
        // The corner opposite vertex 0: (1.5, 0.5) doubled is (3, 1), and adding 10 to x gives 13.
        Assert.Equal(new Vector3(13, 1, 0), context.Vertices[2].Position);
        Assert.Contains(player, GameLoop.Running.Drawables.Drawables);
    }

    /// <summary>
    /// Keeps the vertices it is given and answers everything else with fixed values, so positions
    /// can be checked without a renderer.
    /// </summary>
    private sealed class Recorder : DrawContext
    {
        public readonly List<DrawVertex> Vertices = [];

        public override Vector2 TargetSize => new(100, 100);

        public override Matrix4x4 ViewProjection => Matrix4x4.Identity;

        public override float PixelsPerUnit(Vector3 worldPosition) => 1;

        /// <summary>
        /// A span cannot be stored in a field of a class, so its contents are copied out.
        /// </summary>
        public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices) =>
            Vertices.AddRange(vertices.ToArray());

        public override void PushClip(Rect targetPixels) { }

        public override void PopClip() { }
    }
}
