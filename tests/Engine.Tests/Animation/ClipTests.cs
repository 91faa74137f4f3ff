/*
 * Checks that a clip's tracks, events and callbacks reach scene objects, first by sampling a
 * hand-built tree directly and then through a ClipPlayer. The playing tests each create a
 * TestLoop, whose Run moves time on frame by frame, and then read what the components recorded.
 * Picture and Listener are the components that tracks and events act on.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Animation;

[Collection(SharedEngineState.Name)]
public sealed class ClipTests
{
    /// <summary>
    /// Implements both target interfaces so that one component can take the tint and sprite tracks;
    /// Fill is reached only through the setter passed to Float.
    /// </summary>
    private sealed class Picture : Component, IColorTarget, ISpriteTarget
    {
        public Color Color { get; set; } = Color.White;
        public Sprite? Sprite { get; set; }
        public float Fill;
    }

    private sealed class Listener : Component
    {
        public readonly List<string> Heard = [];

        /// <summary>
        /// The clip finds these private handlers by their names as strings, so renaming one breaks
        /// its event without a compile error.
        /// </summary>
        private void Bounce() => Heard.Add("bounce");
        private void Say(string word) => Heard.Add(word);
        /// <summary>
        /// Invariant formatting keeps the decimal point whatever the machine's culture, so the text
        /// is "at 0.5".
        /// </summary>
        private void Described(ClipEvent e) => Heard.Add(FormattableString.Invariant($"at {e.Time}"));
        private void Fail() => throw new InvalidOperationException("listener failed");
    }

    private static readonly Texture Sheet = new("sheet", 4, 4);

    [Fact]
    public void Sample_applies_every_kind_of_track_to_the_object_its_path_names()
    {
        var closed = new Sprite("closed", Sheet);
        var open = new Sprite("open", Sheet);
        var clip = new Clip("all")
            .Position("arm", x: Curve.Linear(0, 0, 1, 4))
            .Rotation("arm/hand", z: Curve.Linear(0, 0, 1, 720))
            .Scale("", Curve.Linear(0, 1, 1, 3))
            .Active("arm/flag", (0, false), (0.5f, true))
            .Sprites("arm/hand", (0, closed), (0.6f, open))
            .Tint("arm/hand", (0, Color.Clear), (1, Color.White))
            .Float<Picture>("arm/hand", Curve.Linear(0, 0, 1, 1), static (p, v) => p.Fill = v);
        var root = new SceneObject("root");
        var arm = new SceneObject("arm");
        arm.SetParent(root);
        // The position track has only an x curve, so y = 7 must survive sampling.
        arm.LocalPosition = new Vector3(0, 7, 0);
        var hand = new SceneObject("hand");
        hand.SetParent(arm);
        var picture = hand.Add<Picture>();
        new SceneObject("flag").SetParent(arm);

        // No length was given, so it comes from the tracks, whose last keys lie at 1.
        Assert.Equal(1, clip.Length);
        // At 0.75, x is 0.75 * 4 = 3, the turn is 0.75 * 720 = 540, which reads as 180, and the
        // scale is 1 + 0.75 * 2 = 2.5. The keys at 0.5 and 0.6 have passed.
        clip.Sample(root, 0.75f);

        Assert.Equal(new Vector3(3, 7, 0), arm.LocalPosition);
        Assert.Equal(180, hand.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector3(2.5f), root.LocalScale);
        Assert.True(root.Find("arm/flag")!.ActiveSelf);
        Assert.Same(open, picture.Sprite);
        Assert.Equal(0.75f, picture.Color.A, 4);
        Assert.Equal(0.75f, picture.Fill, 4);

        // Going back to 0.25 must restore the first flag and sprite keys, since a sample depends
        // on its time and not on the sample before it.
        clip.Sample(root, 0.25f);
        Assert.False(root.Find("arm/flag")!.ActiveSelf);
        Assert.Same(closed, picture.Sprite);

        // A path that names nothing is skipped.
        new Clip("missing").Position("nobody", x: Curve.Constant(1)).Sample(root, 0);
    }

    [Fact]
    public void Events_call_methods_by_name_and_callbacks_once_each_as_time_passes_them()
    {
        using var test = new TestLoop();
        var calls = new List<string>();
        // Fail throws at 0.6, ahead of the callback at 0.75, to show that a failing listener does
        // not hold back later events.
        var clip = new Clip("talk", length: 1, loop: true)
            .Event(0, "Bounce")
            .Event(0.5f, "Say", "hello")
            .Event(0.5f, "Described")
            .Event(0.6f, "Fail")
            .Event(0.75f, o => calls.Add(o.Name));
        var obj = test.Scene.Create("talker");
        var listener = obj.Add<Listener>();
        var player = obj.Add<ClipPlayer>();
        player.Play(clip);
        // The event at time 0 fires within Play, before a frame has run.
        Assert.Equal(["bounce"], listener.Heard);

        // 1.1 seconds pass the whole first loop and the start of the second, so "bounce" comes
        // twice and the 0.5 events once.
        test.Run(1.1);
        Assert.Equal(["bounce", "hello", "at 0.5", "bounce"], listener.Heard);
        Assert.Equal(["talker"], calls);
        Assert.Single(test.Exceptions, e => e.Contains("listener failed", StringComparison.Ordinal));

        // Time is now 2.1: bounces came at 0, 1 and 2, callbacks at 0.75 and 1.75.
        test.Run(1.0);
        Assert.Equal(3, listener.Heard.Count(h => h == "bounce"));
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Player_plays_its_default_clip_when_enabled_and_stops_on_the_last_frame()
    {
        using var test = new TestLoop();
        var grow = new Clip("grow").Scale("", Curve.Linear(0, 0, 0.5f, 1));
        var spin = new Clip("spin", loop: true).Rotation("", z: Curve.Linear(0, 0, 1, 360));
        var template = new SceneObject("star");
        var player = template.Add<ClipPlayer>();
        player.Clips.AddRange([grow, spin]);
        // Cloning into the scene is what starts the player, so the clips must be on the template
        // beforehand. The variable then moves to the clone's own player.
        var star = template.Clone(scene: test.Scene);
        player = star.Get<ClipPlayer>()!;

        // The first clip in the list is the default, and its first frame is applied at once,
        // giving scale zero before time moves.
        Assert.Same(grow, player.Current);
        Assert.Equal(Vector3.Zero, star.LocalScale);
        test.Run(0.25);
        Assert.Equal(0.5f, player.NormalizedTime, 1);
        test.Run(1);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.One, star.LocalScale);

        Assert.True(player.Play("spin"));
        player.Speed = 2;
        test.Run(1.25);
        Assert.True(player.IsPlaying);
        // 1.25 seconds at speed 2 make about 2.5 loops; NormalizedTime counts whole loops instead
        // of wrapping to below 1.
        Assert.True(player.NormalizedTime > 2.4f);

        player.Stop();
        Assert.Equal(0, player.Time);
        Assert.False(player.IsPlaying);
        Assert.False(player.Play("nothing"));

        player.Play(grow);
        player.Stop();
        // A stopped player can still be posed by hand: half of the 0.5 second clip is 0.25
        // seconds, where the scale is 0.5.
        player.NormalizedTime = 0.5f;
        player.Sample();
        Assert.Equal(new Vector3(0.5f), star.LocalScale);
    }
}
