/*
 * Exercises the particle manager's spawning, its cap, killing and completion callbacks. Spawn
 * makes an effect from the template under a root and logs its name when it completes. A kill only
 * queues the effect; completion follows when Frame runs the engine and then the manager's
 * CustomUpdate, which reaps. Tests that call test.Frames alone therefore see the engine's part
 * without a reap, and the completed list shows both the order of completions and that none happens
 * twice.
 */
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services.Particles;

/// <summary>A manager with a cap of three over a looping glow template, reaped by hand once a frame.</summary>
[Collection(SharedEngineState.Name)]
public sealed class ParticleSystemsManagerTests : IDisposable
{
    private readonly TestLoop test = new();
    private readonly ParticleSystemsManager manager;
    private readonly ParticleSystemWrapper template;
    private readonly SceneObject root;
    private readonly List<string> completed = [];

    public ParticleSystemsManagerTests()
    {
        manager = test.Scene.Create("Particles").Add<ParticleSystemsManager>();
        manager.maxParticlesCount = 3;
        var container = new ServiceContainer();
        manager.Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        Assert.Same(manager, container.GetService(typeof(IParticleSystemsManager)));

        var effect = new SceneObject("Glow");
        var system = effect.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        // Looping effects do not die out by themselves, so in most tests an effect ends only
        // because it was killed or destroyed.
        system.Loop = true;
        system.Duration = 1;
        system.StartLifetime = 0.3f;
        system.RateOverTime = 30;
        template = effect.Add<ParticleSystemWrapper>();
        template.rootSystem = system;
        root = test.Scene.Create("Root");
    }

    public void Dispose()
    {
        // Copied first, because destroying a root changes the collection.
        foreach (var item in test.Scene.Roots.ToArray())
            item.DestroyNow();
        test.Dispose();
    }

    private ParticleSystemWrapper Spawn(string name, bool important = false) =>
        manager.Spawn(template, root, _ => completed.Add(name), important)!;

    private void Frame()
    {
        test.Frames();
        manager.CustomUpdate((float)TestLoop.FrameSeconds);
    }

    [Fact]
    public void Past_the_cap_the_oldest_ordinary_effect_is_killed_and_completes_at_the_next_reap()
    {
        var first = Spawn("first");
        Spawn("second");
        Spawn("third");
        Spawn("vip", important: true);
        Spawn("vip 2", important: true);
        Frame();
        // Five effects are running under a cap of three and none has ended: important ones do not
        // count towards it.
        Assert.Empty(completed);

        var fourth = Spawn("fourth");
        // The kill stops emission at once, but the effect stays listed until the reap, so the
        // active count is four here and three after the next frame.
        Assert.False(first.rootSystem!.IsEmitting);
        Assert.True(fourth.rootSystem!.IsPlaying);
        Assert.Equal(4, manager.ActiveParticleSystems.Count);
        Frame();
        Assert.Equal(["first"], completed);
        Assert.Equal(3, manager.ActiveParticleSystems.Count);
        // The reap asks for the object's destruction; one more engine frame carries it out.
        test.Frames();
        Assert.False(first.Owner.IsAlive);
        Assert.Equal(2, manager.ImportantParticleSystems.Count);
    }

    [Fact]
    public void An_effect_that_died_out_completes_once_and_its_object_goes()
    {
        var once = manager.Spawn(template, root, _ => completed.Add("owner"), false)!;
        once.OnComplete += _ => completed.Add("listener");
        // Changes the spawned copy and not the template. It emits for 0.1 seconds and its
        // particles live 0.3, so it is spent after about 0.4; the frames left over would reveal a
        // second completion.
        once.rootSystem!.Loop = false;
        once.rootSystem.Duration = 0.1f;
        for (var i = 0; i < 60; i++)
            Frame();

        Assert.Equal(["owner", "listener"], completed);
        Assert.False(once.Owner.IsAlive);
        Assert.Empty(manager.ActiveParticleSystems);
    }

    [Fact]
    public void Killing_by_id_reaches_both_lists_and_a_wrapper_killed_twice_completes_once()
    {
        Spawn("a").SetId("hint");
        Spawn("b");
        Spawn("c", important: true).SetId("hint");
        var twice = Spawn("d", important: true);

        manager.Kill("hint");
        manager.Kill(twice);
        // The second kill arrives before the reap, while the wrapper is still queued, and must not
        // queue it again.
        manager.Kill(twice);
        Frame();
        Assert.Equal(["a", "c", "d"], completed);
        // The cast picks the overload that takes an id; a bare null could also mean a wrapper.
        Assert.Equal("Particle system killing by null id is not available", Assert.Throws<ArgumentException>(() => manager.Kill((object)null!)).Message);
    }

    [Fact]
    public void An_effect_destroyed_with_its_parent_completes_once_even_when_already_queued()
    {
        var parent = test.Scene.Create("Parent");
        var queued = manager.Spawn(template, parent, _ => completed.Add("queued"), false)!;
        manager.Spawn(template, parent, _ => completed.Add("playing"), true);
        manager.Kill(queued);
        parent.Destroy();
        // Only the engine runs here, so both completions come from the destruction itself and not
        // from a reap.
        test.Frames();
        Assert.Equal(["playing", "queued"], completed.Order());

        // One of the two was still queued, so later reaps must drop it without completing it
        // again.
        Frame();
        Frame();
        Assert.Equal(2, completed.Count);
        Assert.Empty(manager.ActiveParticleSystems);
        Assert.Empty(manager.ImportantParticleSystems);
    }

    [Fact]
    public void With_spawning_off_nothing_is_made()
    {
        manager.IsParticlesSpawnEnabled = false;
        Assert.Null(manager.Spawn(template, root, _ => completed.Add("never"), false));
        // No child under the root means the template was not even copied.
        Assert.Empty(root.Children);
    }
}
