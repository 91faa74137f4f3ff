/*
 * Drives one ParticleSystemWrapper over a small effect built in a test scene: a root system, an
 * active child and an inactive child. The constructor builds the children first, then adds the
 * wrapper and gives it its root. Nothing else here updates the wrapper, so Tick runs an engine
 * frame and then calls CustomUpdate by hand, and the tests read the aliveness, materials,
 * callbacks and id that result.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services.Particles;

[Collection(SharedEngineState.Name)]
public sealed class ParticleSystemWrapperTests : IDisposable
{
    private readonly TestLoop test = new();
    private readonly ParticleSystemWrapper wrapper;
    private readonly ParticleSystem root;
    private readonly ParticleSystem spark;
    private readonly ParticleSystem hidden;

    // A burst with a short-lived root, a spark below it, and a switched-off system that is not part of the effect.
    public ParticleSystemWrapperTests()
    {
        var effect = test.Scene.Create("Sparkle");
        root = Quiet(effect.Add<ParticleSystem>());
        spark = Quiet(Child(effect, "Spark").Add<ParticleSystem>());
        var off = Child(effect, "Off");
        hidden = Quiet(off.Add<ParticleSystem>());
        // Switched off before the wrapper is added and initialized, so the wrapper only ever meets
        // it inactive.
        off.SetActive(false);
        wrapper = effect.Add<ParticleSystemWrapper>();
        wrapper.rootSystem = root;
        test.Frames();
    }

    public void Dispose() => test.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }

    private static ParticleSystem Quiet(ParticleSystem system)
    {
        // Nothing may emit until the wrapper says so, or the check that an unplayed effect is not
        // alive would fail.
        system.PlayOnEnable = false;
        system.Loop = false;
        // One burst emits for 0.2 seconds and its last particles live 0.2 more, so an effect is
        // spent after about 0.4 seconds.
        system.Duration = 0.2f;
        system.StartLifetime = 0.2f;
        system.RateOverTime = 50;
        return system;
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            test.Frames();
            wrapper.CustomUpdate((float)TestLoop.FrameSeconds);
        }
    }

    [Fact]
    public void The_effect_is_alive_while_any_of_its_systems_emits_or_has_particles()
    {
        Tick(1);
        Assert.False(wrapper.IsSystemAlive);

        wrapper.Initialize(null);
        wrapper.Play();
        Tick(3);
        Assert.True(wrapper.IsSystemAlive);
        Assert.True(spark.IsPlaying);

        wrapper.Stop();
        // Leaves time for particles already out to live through their 0.2 seconds, since they
        // count as alive too.
        Tick(40);
        Assert.False(wrapper.IsSystemAlive);

        wrapper.Replay();
        Tick(3);
        Assert.True(wrapper.IsSystemAlive);
    }

    [Fact]
    public void The_material_reaches_every_system_of_the_effect_and_no_other()
    {
        wrapper.Initialize(null);
        var glow = new Material(Material.SpriteShader, "Glow");
        wrapper.SetMaterial(glow);
        // The null shows that the inactive child was passed over.
        Assert.Equal((glow, glow, null), (root.Material, spark.Material, hidden.Material));
    }

    [Fact]
    public void Completion_calls_the_owner_first_and_then_the_listeners()
    {
        var heard = new List<string>();
        // Both callbacks write to one list, so the assertion fixes their order as well as their
        // argument.
        wrapper.Initialize(w => heard.Add("owner " + (w == wrapper)));
        wrapper.OnComplete += w => heard.Add("listener " + (w == wrapper));
        wrapper.Complete();
        Assert.Equal(["owner True", "listener True"], heard);
    }

    [Fact]
    public void An_effect_needs_an_id_to_be_grouped_and_tells_when_it_goes()
    {
        var missing = Assert.Throws<WrapperIdCannotBeNullException>(() => wrapper.SetId(null));
        // The message names the scene object, which tells whose id was missing.
        Assert.Equal("Wrapper Id can't be null. Asset id \"Sparkle\".", missing.Message);
        // SetId returns the wrapper itself, so it can be chained onto a spawn.
        Assert.Same(wrapper, wrapper.SetId("hint"));
        Assert.Equal("hint", wrapper.Id);
        wrapper.ResetId();
        Assert.Null(wrapper.Id);

        ParticleSystemWrapper? going = null;
        wrapper.OnStartDestroying += w => going = w;
        wrapper.Owner.Destroy();
        // The announcement is looked for only after a frame has run, which gives the destruction
        // time to be carried out.
        test.Frames();
        Assert.Same(wrapper, going);
    }
}
