/*
 * Advances the system by one time step, for frames, prewarming and Simulate alike. Step first ages
 * and moves the live particles, then emits new ones by rate and by burst, so a newborn is not aged
 * in the step that creates it. Live particles fill the first count slots of the array; deaths and
 * spawns both keep them packed.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Particles;

/// <summary>Emitting and moving the particles of a system.</summary>
public sealed partial class ParticleSystem
{
    private void Step(float dt)
    {
        if (dt <= 0)
            return;
        Age(dt);
        if (emitting)
            Advance(dt);
        // Playing outlasts emission until the last particle has died, as OnFrame stops stepping
        // once it is false.
        if (!emitting && count == 0)
            playing = false;
    }

    private void Age(float dt)
    {
        var pull = Gravity * GravityModifier;
        // Local particles keep velocities in the object's space, so the world's downward pull must
        // be turned into it.
        if (SimulationSpace == ParticleSpace.Local && pull != Vector3.Zero)
            pull = Owner.InverseTransformDirection(pull);
        var delta = pull * dt;
        var live = particles;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref live[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0)
            {
                // The last particle takes the dead one's place and is aged in its turn.
                p = live[--count];
                i--;
                continue;
            }
            p.Velocity += delta;
            // Uses the velocity already updated by this step's pull.
            p.Position += p.Velocity * dt;
        }
    }

    private void Advance(float dt)
    {
        var random = Random;
        var toWorld = SimulationSpace == ParticleSpace.World;
        emitDebt += RateOverTime * dt;
        var due = (int)emitDebt;
        // The fraction carries over: a rate of 10 over 0.25 s owes 2.5, emits 2 and keeps 0.5.
        // Particles that find no room are dropped, not owed.
        emitDebt -= due;
        for (var i = 0; i < due && count < particles.Length; i++)
            Spawn(random, toWorld);

        time += dt;
        FireBursts();
        if (time < Duration)
            return;
        if (!Loop)
        {
            time = Duration;
            emitting = false;
            return;
        }
        // A long step may cross several cycles; each crossing fires that cycle's bursts once.
        while (time >= Duration && Duration > 0)
        {
            // Keeps the overshoot: with a duration of 5, a time of 5.1 becomes 0.1, and bursts up
            // to 0.1 fire.
            time -= Duration;
            nextBurst = 0;
            FireBursts();
        }
    }

    private void FireBursts()
    {
        var random = Random;
        var toWorld = SimulationSpace == ParticleSpace.World;
        // Relies on bursts being sorted by time, which PlaySelf does; nextBurst keeps each from
        // firing twice in a cycle.
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= time)
        {
            var burst = bursts[nextBurst++];
            for (var i = 0; i < burst.Count && count < particles.Length; i++)
                Spawn(random, toWorld);
        }
    }

    /// <summary>
    /// Callers must check for a free slot first, or the write runs past the array.
    /// </summary>
    private void Spawn(RandomSource random, bool toWorld)
    {
        Shape.Sample(random, out var position, out var direction);
        var speed = StartSpeed.Pick(random);
        if (toWorld)
        {
            position = Owner.TransformPoint(position);
            direction = Owner.TransformDirection(direction);
        }
        var lifetime = StartLifetime.Pick(random);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * speed,
            Rotation = StartRotation.Pick(random),
            StartSize = StartSize.Pick(random),
            StartColor = StartColor.Pick(random),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }
}
