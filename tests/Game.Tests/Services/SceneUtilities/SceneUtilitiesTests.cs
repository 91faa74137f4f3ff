/*
 * Covers the small scene helpers: collision relay, colour changer, background listener, rotator
 * and particle restarter. Each case builds its objects in the loop's scene, drives them by direct
 * calls or by running time, and reads the result from the engine components. The background colour
 * is static state shared with the developer tab, so the class joins the shared-state collection,
 * whose cases do not run in parallel, and Dispose clears the colour.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.SceneUtilities;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services.SceneUtilities;

[Collection(SharedEngineState.Name)]
public sealed class SceneUtilitiesTests : IDisposable
{
    private readonly TestLoop test = new();

    public void Dispose()
    {
        // Static, so a colour left here would reach whichever case runs next.
        OverrideDevContentProperties.BackgroundColor = null;
        // ToArray takes a copy, so destroying roots cannot disturb the enumeration; this happens
        // while the loop still exists.
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        test.Dispose();
    }

    [Fact]
    public void The_reporter_relays_only_the_kinds_its_target_handles()
    {
        var reporter = test.Scene.Create("Door").Add<CollisionReporter>();
        var handler = test.Scene.Create("Handler").Add<TriggerEnterOnly>();
        reporter.SetTarget(handler);
        var other = test.Scene.Create("Ball").Add<BoxCollider>();
        var own = reporter.Owner.Add<BoxCollider>();

        // All four kinds are raised, but the handler implements trigger entry alone, so one pair
        // must arrive: the reporter itself and the other collider.
        reporter.OnCollisionStarted(new Contact(own, other));
        reporter.OnCollisionEnded(new Contact(own, other));
        reporter.OnTriggerExited(other);
        reporter.OnTriggerEntered(other);

        Assert.Same(handler, reporter.Target);
        Assert.Equal([(reporter, other)], handler.Entered);
    }

    [Fact]
    public void Colours_go_to_each_renderer_alone_and_a_faulty_record_ends_the_call()
    {
        var shared = new Material(Material.SpriteShader, "Shared");
        var first = test.Scene.Create("A").Add<SpriteRenderer>();
        var second = test.Scene.Create("B").Add<ModelRenderer>();
        first.Material = shared;
        second.Material = shared;
        var changer = test.Scene.Create("Changer").Add<ColorChanger>();
        // With no targets yet, the call must pass without an exception.
        changer.ApplyColor(Color.Red);

        var firstRecord = new RendererPropertiesChanger { renderer = first, propertyToChange = "_MainColor" };
        var broken = new RendererPropertiesChanger { renderer = first, propertyToChange = "" };
        changer.rendererTargets.AddRange([firstRecord, new RendererPropertiesChanger { renderer = second, propertyToChange = "_MainColor" }]);
        changer.ApplyColor(Color.Red);
        // Both renderers began with the same material. Each must end with its own, and the shared
        // one must not gain the property, or other users of it would be recoloured too.
        Assert.Equal((Color.Red, Color.Red), (first.Material.GetColor("_MainColor"), second.Material.GetColor("_MainColor")));
        Assert.NotSame(first.Material, second.Material);
        Assert.False(shared.HasProperty("_MainColor"));
        Assert.Same(first.Material, firstRecord.MaterialPropertyBlock);

        // Renaming the property after first use has no effect: PropertyId keeps "_MainColor", and
        // the blue goes there.
        firstRecord.propertyToChange = "_ShadowColor";
        changer.ApplyColorByIndex(Color.Blue, 0);
        Assert.Equal(("_MainColor", Color.Blue), (firstRecord.PropertyId, first.Material.GetColor("_MainColor")));

        // Records are applied in list order with no rollback. Green reaches the first, the empty
        // property name at index 1 throws, and the second keeps the blue from ApplyColorByIndex.
        // That blue also shows that index 0 there does not select a single record of
        // rendererTargets.
        changer.rendererTargets.Insert(1, broken);
        var failure = Assert.Throws<RendererPropertiesChangerException>(() => changer.ApplyColor(Color.Green));
        Assert.Equal("RendererPropertiesChanger not initialized correctly.", failure.Message);
        Assert.Equal((Color.Green, Color.Blue), (first.Material.GetColor("_MainColor"), second.Material.GetColor("_MainColor")));
    }

    [Fact]
    public void The_background_takes_the_chosen_colour_when_enabled_and_on_every_change_while_enabled()
    {
        var background = test.Scene.Create("Background");
        var sprite = background.Add<SpriteRenderer>();
        var changer = background.Add<ColorChanger>();
        changer.rendererTargets.Add(new RendererPropertiesChanger { renderer = sprite, propertyToChange = MaterialProperties.Color });
        // Inactive while the listener is added, so its changer is assigned before it is first
        // enabled.
        background.SetActive(false);
        var listener = background.Add<BackgroundColorChangeListener>();
        listener.colorChanger = changer;
        test.Frames();

        // The choice is stored even though nobody is listening; enabling the object later picks it
        // up from there.
        UaTab.ChangeBackgroundColor(Color.Yellow);
        Assert.Equal(Color.Yellow, OverrideDevContentProperties.BackgroundColor);
        Assert.NotEqual(Color.Yellow, sprite.Material.GetColor("_Color"));

        background.SetActive(true);
        Assert.Equal(Color.Yellow, sprite.Material.GetColor("_Color"));
        UaTab.ChangeBackgroundColor(Color.Green);
        Assert.Equal(Color.Green, sprite.Material.GetColor("_Color"));

        // A disabled listener must ignore the change, so the sprite stays green rather than
        // turning gray.
        background.SetActive(false);
        UaTab.ChangeBackgroundColor(Color.Gray);
        Assert.Equal(Color.Green, sprite.Material.GetColor("_Color"));
    }

    [Fact]
    public void The_rotator_turns_on_without_end_and_stops_with_its_component()
    {
        var wheel = new SceneObject("Wheel");
        var rotator = wheel.Add<InfiniteRotator>();
        rotator.rotationVector = new Vector3(0, 0, 90);
        rotator.stepDuration = 1;
        test.Scene.Add(wheel);
        // At 90 degrees a one-second step, 2.5 seconds give 225; the range leaves room for frame
        // timing. A rotator that stopped after one step would read 90.
        test.Run(2.5);
        Assert.InRange(Angle(wheel), 220, 230);

        // Only the component goes, not the wheel. The frame lets the removal take effect before
        // the angle is read; a rotator still running would add about 45 degrees in the next half
        // second.
        rotator.Destroy();
        test.Frames();
        var stopped = Angle(wheel);
        test.Run(0.5);
        Assert.Equal(stopped, Angle(wheel), 3);
    }

    [Fact]
    public void The_restarter_plays_its_effect_from_the_beginning_on_each_enabling()
    {
        var effect = test.Scene.Create("Sparkle");
        var system = effect.Add<ParticleSystem>();
        // Play on enable is off and the holder starts inactive, so that playback begins with the
        // restarter.
        system.PlayOnEnable = false;
        system.Loop = true;
        system.RateOverTime = 60;
        system.StartLifetime = 5;
        var wrapper = effect.Add<ParticleSystemWrapper>();
        wrapper.rootSystem = system;
        var holder = test.Scene.Create("Holder");
        holder.SetActive(false);
        holder.Add<ParticleSystemRestarter>().particleSystemWrapper = wrapper;
        test.Frames();

        holder.SetActive(true);
        test.Run(1);
        // About 60 particles are emitted in the second and none reaches its five-second lifetime,
        // so 20 is a loose lower bound.
        var grown = system.ParticleCount;
        Assert.True(grown > 20);
        holder.SetActive(false);
        // No frame runs after this, so a count of zero means the old particles were cleared, not
        // merely that playback went on.
        holder.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    // The turn about z in degrees, whole turns dropped.
    private static float Angle(SceneObject obj)
    {
        var q = obj.LocalRotation;
        // Holds for a turn about z alone, where Z is the sine and W the cosine of half the angle.
        // At 225 degrees the half angle is 112.5, which doubles back to 225.
        var degrees = 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
        // The doubled angle can be negative, since a quaternion and its negation are the same
        // turn: -135 becomes 225 here. The second remainder brings a non-negative value back below
        // 360.
        return (degrees % 360 + 360) % 360;
    }

    private sealed class TriggerEnterOnly : Component, ITriggerEnterHandler
    {
        public List<(CollisionReporter, Collider)> Entered { get; } = [];

        public void ProcessTriggerEnter(CollisionReporter reporter, Collider collider) => Entered.Add((reporter, collider));
    }
}
