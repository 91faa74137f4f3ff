/*
 * Tests particle systems in a headless loop that steps 60 frames a second. Make prepares a system
 * that emits nothing by itself, and each test adds only the rates, bursts and lifetimes it needs,
 * so that particle counts can be worked out by hand. Play emits the burst at time 0 at once; after
 * that, time moves through the test loop or by direct calls to Simulate. Tests of what is drawn
 * hand the system a RecordingContext and measure the vertices it caught.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Particles;

[Collection(SharedEngineState.Name)]
public sealed class ParticleSystemTests
{
    /// <summary>
    /// The lifetime of 100 s outlasts the tests, so particles die only where a setup shortens it.
    /// PlayOnEnable is cleared and the setup run before the object joins the scene, so nothing
    /// starts before the test calls Play. A child goes under its parent instead of being added to
    /// the scene itself.
    /// </summary>
    private static ParticleSystem Make(TestLoop test, string name = "fx", Action<ParticleSystem>? setup = null, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        var system = obj.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.StartLifetime = 100f;
        system.RateOverTime = 0;
        setup?.Invoke(system);
        if (parent != null)
            obj.SetParent(parent);
        else
            test.Scene.Add(obj);
        return system;
    }

    [Fact]
    public void Rate_and_bursts_emit_on_time_and_bursts_repeat_each_cycle()
    {
        using var test = new TestLoop();
        var fx = Make(test, setup: s =>
        {
            s.Duration = 1;
            s.RateOverTime = 12;
            s.AddBurst(0.5f, 3);
            s.AddBurst(0, 5);
        });

        fx.Play();
        Assert.True(fx.IsSystemAlive());
        Assert.Equal(5, fx.ParticleCount);

        test.Frames(29); // 29/60 s: the burst at 0.5 s is still ahead
        // At 12 a second a particle is due every fifth frame. 29 frames make 5.8, and only the 5
        // whole ones are out; the next frame completes the sixth.
        Assert.Equal(5 + 5, fx.ParticleCount);
        test.Frames(1);
        Assert.Equal(5 + 6 + 3, fx.ParticleCount);

        test.Frames(31); // past the turn of the cycle: 12 from the rate in all, and the burst at 0 again
        Assert.Equal(5 + 12 + 3 + 5, fx.ParticleCount);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_stops_emitting_and_its_particles_finish()
    {
        using var test = new TestLoop();
        var fx = Make(test, setup: s =>
        {
            s.Duration = 0.5f;
            s.Loop = false;
            s.StartLifetime = 1f;
            s.AddBurst(0, 4);
        });
        fx.Play();
        // At 0.6 s the cycle of 0.5 s is over but the burst has 0.4 s to live, so the system still
        // plays without emitting. At 1.1 s the particles are gone and it has stopped without a
        // call to Stop.
        test.Run(0.6);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
        Assert.Equal(4, fx.ParticleCount);
        test.Run(0.5);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsSystemAlive());
        Assert.True(fx.IsStopped);
    }

    [Fact]
    public void Stop_lets_particles_finish_unless_told_to_clear()
    {
        using var test = new TestLoop();
        var fx = Make(test, setup: s =>
        {
            s.StartLifetime = 1f;
            s.AddBurst(0, 6);
            s.RateOverTime = 30;
        });
        fx.Play();
        // Ten frames at 30 a second add 5 to the burst of 6, and the oldest is then 1/6 s old. Ten
        // more frames leave all of them well short of their 1 s, so any change in the count would
        // come from emission.
        test.Frames(10);
        var before = fx.ParticleCount;

        fx.Stop();
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsSystemAlive());
        test.Frames(10);
        Assert.Equal(before, fx.ParticleCount);
        test.Run(1);
        Assert.False(fx.IsSystemAlive());
        Assert.False(fx.IsPlaying);

        // Playing after a full stop starts a new cycle, so the burst at 0 fires again.
        fx.Play();
        Assert.Equal(6, fx.ParticleCount);
        fx.Stop(letFinish: false);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsSystemAlive());
    }

    [Fact]
    public void Prewarm_starts_a_looping_system_in_its_steady_state()
    {
        using var test = new TestLoop();
        var cold = Make(test, "cold", s => { s.Duration = 1; s.RateOverTime = 20; s.StartLifetime = 0.5f; });
        var warm = Make(test, "warm", s => { s.Duration = 1; s.RateOverTime = 20; s.StartLifetime = 0.5f; s.Prewarm = true; });

        cold.Play();
        warm.Play();
        Assert.Equal(0, cold.ParticleCount);
        // The steady state is rate times lifetime, 20 x 0.5 = 10. One either way allows for a
        // particle born or dying right on the step.
        Assert.InRange(warm.ParticleCount, 9, 11);

        test.Run(1);
        Assert.InRange(cold.ParticleCount, 9, 11);
        Assert.InRange(warm.ParticleCount, 9, 11);
    }

    [Fact]
    public void Pause_holds_time_and_play_resumes_where_it_was()
    {
        using var test = new TestLoop();
        var fx = Make(test, setup: s => { s.StartLifetime = 0.5f; s.RateOverTime = 60; });
        fx.Play();
        test.Frames(6);
        var count = fx.ParticleCount;
        var time = fx.Time;

        fx.Pause();
        // The pause lasts four times the particle lifetime, so if time leaked through, the
        // particles would age out and the count or the clock would differ.
        test.Run(2);
        Assert.Equal(count, fx.ParticleCount);
        Assert.Equal(time, fx.Time);

        fx.Play();
        // Checked before any frame runs: Play after Pause must not rewind the clock.
        Assert.Equal(time, fx.Time);
        test.Frames(1);
        Assert.True(fx.Time > time);
    }

    [Fact]
    public void Family_operations_reach_child_systems_unless_told_otherwise()
    {
        using var test = new TestLoop();
        var root = Make(test, "root", s => s.AddBurst(0, 1));
        var child = Make(test, "child", s => s.AddBurst(0, 2), parent: root.Owner);

        root.Play(withChildren: false);
        Assert.Equal(0, child.ParticleCount);
        // Clears the root alone, so that the next Play begins a new cycle for it as well as for
        // the child.
        root.Stop(withChildren: false, letFinish: false);

        root.Play();
        Assert.Equal(2, child.ParticleCount);
        root.Stop(withChildren: false, letFinish: false);
        // The root has no particles left, but the child still holds its 2, so the answer depends
        // on whether the family is asked.
        Assert.False(root.IsSystemAlive(withChildren: false));
        Assert.True(root.IsSystemAlive());

        root.Pause();
        Assert.True(child.IsPaused);
        root.Clear();
        Assert.Equal(0, child.ParticleCount);
        root.Stop();
        Assert.False(root.IsSystemAlive());
    }

    [Fact]
    public void Live_particles_can_be_read_and_rewritten_without_losing_the_rest()
    {
        using var test = new TestLoop();
        var fx = Make(test, setup: s => { s.AddBurst(0, 40); s.StartLifetime = 2; });
        fx.Play();
        Span<Particle> some = stackalloc Particle[30];
        // The span is shorter than the 40 live particles, so it takes 30 copies. Editing them
        // changes nothing in the system until SetParticles writes them back.
        Assert.Equal(30, fx.GetParticles(some));
        Assert.All(some.ToArray(), p => Assert.Equal(2f, p.RemainingLifetime));

        for (var i = 0; i < 10; i++)
            some[i].RemainingLifetime = 0;
        for (var i = 10; i < 30; i++)
            some[i].RemainingLifetime = 0.5f;
        // Writes back 30 of 40, and the other 10 must stay. The next frame drops the ten set to 0,
        // leaving 30; half a second later the twenty set to 0.5 are gone, and the 10 never read
        // remain.
        fx.SetParticles(some);
        test.Frames();
        Assert.Equal(30, fx.ParticleCount);

        test.Run(0.5);
        Assert.Equal(10, fx.ParticleCount);
    }

    [Fact]
    public void World_particles_stay_behind_when_the_emitter_moves_and_local_ones_follow_it()
    {
        using var test = new TestLoop();
        // A point shape and no speed put the particle exactly on the emitter, so the centre of its
        // quad shows which space it lives in.
        var world = Make(test, "world", s => { s.SimulationSpace = ParticleSpace.World; s.StartSpeed = 0f; s.Shape.Kind = ParticleShapeKind.Point; s.AddBurst(0, 1); });
        var local = Make(test, "local", s => { s.StartSpeed = 0f; s.Shape.Kind = ParticleShapeKind.Point; s.AddBurst(0, 1); });
        world.Play();
        local.Play();
        // Moved after the burst and with no step in between: only the transform used for drawing
        // can make the difference.
        world.Owner.Position = new Vector3(5, 0, 0);
        local.Owner.Position = new Vector3(5, 0, 0);

        var context = new RecordingContext();
        world.Draw(context);
        Assert.Equal(0f, Centre(context).X, 4);
        local.Draw(context);
        Assert.Equal(5f, Centre(context).X, 4);
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_age()
    {
        using var test = new TestLoop();
        var fx = Make(test, setup: s =>
        {
            s.StartLifetime = 1f;
            s.StartSpeed = 0f;
            s.StartSize = 2f;
            // Lying in the plane, the quad has its sides along x and y, so differences between
            // corners give its width and height directly.
            s.Alignment = ParticleAlignment.Plane;
            s.SizeOverLifetime = Curve.Linear(0, 1, 1, 0);
            s.ColorOverLifetime = Gradient.Between(Engine.Graphics.Color.White, Engine.Graphics.Color.White.WithAlpha(0));
            s.AddBurst(0, 1);
        });
        fx.Play();
        fx.Simulate(0.25f);
        var context = new RecordingContext();
        fx.Draw(context);
        Assert.Equal(2f * 0.75f, context.Vertices[1].Position.X - context.Vertices[0].Position.X, 4);
        Assert.Equal(2f * 0.75f, context.Vertices[3].Position.Y - context.Vertices[0].Position.Y, 4);
        // A quarter of the way through its life the particle keeps 0.75 of its alpha, 255 x 0.75 =
        // 191.25, with room for rounding either way.
        Assert.InRange(context.Vertices[0].Color.A, 190, 192);
    }

    [Fact]
    public void Two_thousand_live_particles_simulate_and_draw_without_allocating()
    {
        using var test = new TestLoop();
        var fx = Make(test, setup: s =>
        {
            // Leaves room above the burst of 2000 for the 125 that the rate adds over the 150
            // steps, so emission goes on while allocations are counted.
            s.MaxParticles = 2500;
            s.StartLifetime = ValueRange.Between(50, 60);
            s.StartSpeed = ValueRange.Between(0.5f, 2);
            s.StartSize = ValueRange.Between(0.1f, 0.3f);
            s.StartRotation = ValueRange.Between(0, 360);
            s.StartColor = ColorRange.Between(Engine.Graphics.Color.Red, Engine.Graphics.Color.Yellow);
            s.GravityModifier = 0.1f;
            s.RateOverTime = 50;
            s.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.5f);
            s.ColorOverLifetime = Gradient.Between(Engine.Graphics.Color.White, Engine.Graphics.Color.White.WithAlpha(0));
            s.AddBurst(0, 2000);
        });
        fx.Play();
        var context = new RecordingContext();
        // Half a second first, so that all a steady frame does (emission by rate too) has run before it is measured.
        for (var i = 0; i < 30; i++)
        {
            fx.Simulate(1f / 60);
            fx.Draw(context);
        }

        // Counts this thread only. The difference is taken before the assertions, whose own
        // allocations would otherwise be included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            fx.Simulate(1f / 60);
            fx.Draw(context);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(fx.ParticleCount >= 2000);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_copy_of_a_playing_effect_starts_afresh_with_its_own_settings()
    {
        using var test = new TestLoop();
        var original = Make(test, setup: s =>
        {
            s.MaxParticles = 64;
            s.Shape.Kind = ParticleShapeKind.Sphere;
            s.SizeOverLifetime = Curve.Linear(0, 1, 1, 0);
            s.AddBurst(0, 8);
        });
        Make(test, "spark", s => s.AddBurst(0, 2), parent: original.Owner);
        original.Play();
        test.Frames(5);

        // Cloning from the component copies its whole object, the child effect included, and
        // returns the matching system on the copy. Settings come along, live particles and play
        // state do not.
        var copy = original.CloneObject();
        Assert.Equal(0, copy.ParticleCount);
        Assert.True(copy.IsStopped);
        Assert.Equal(64, copy.MaxParticles);
        // The curve is shared by reference, while the shape is the copy's own, as the change to
        // Box below shows.
        Assert.Same(original.SizeOverLifetime, copy.SizeOverLifetime);
        Assert.Equal(ParticleShapeKind.Sphere, copy.Shape.Kind);
        copy.Shape.Kind = ParticleShapeKind.Box;
        Assert.Equal(ParticleShapeKind.Sphere, original.Shape.Kind);

        copy.Play();
        Assert.Equal(8, copy.ParticleCount);
        Assert.Equal(2, copy.Owner.GetChild(0).Get<ParticleSystem>()!.ParticleCount);
        Assert.Equal(8, original.ParticleCount);
    }

    /// <summary>
    /// The mean of the first four vertices, which form the quad of the first particle in the last
    /// draw.
    /// </summary>
    private static Vector3 Centre(RecordingContext context) =>
        (context.Vertices[0].Position + context.Vertices[1].Position + context.Vertices[2].Position + context.Vertices[3].Position) / 4;
}
