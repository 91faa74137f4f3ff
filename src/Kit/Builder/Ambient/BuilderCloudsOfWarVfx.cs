/*
 * Shows a cloud effect over a location while the unlock service reports it locked, and dissolves
 * it when the builder announces that location's visual unlock. Creation reads the location id and
 * subscribes, enabling sets the visibility, and a matching announcement starts a routine that
 * shortens the particles' lives frame by frame and then destroys the effect.
 */
using System.Collections;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.Ambient;

/// <summary>The clouds over a closed location: shown while it is locked, thinned out and removed when it opens.</summary>
public class BuilderCloudsOfWarVfx : Component
{
    /// <summary>
    /// The most particles read from one system in a frame.
    /// </summary>
    private const int ParticleBuffer = 30;

    public SceneObject? vfx;
    public float stopTime = 1;
    private string locationId = "";
    private BuilderEvents? builderEvents;

    protected override void OnCreated()
    {
        // The component must sit on the same object as its LocationController, which supplies the
        // id compared with later events.
        var location = Get<LocationController>() ?? throw new InvalidOperationException();
        locationId = location.LocationId;
        builderEvents = BuilderService.Service?.Events;
        if (builderEvents != null)
            builderEvents.LocationVisualUnlockStarted += BuilderEvents_OnLocationVisualUnlockStarted;
    }

    protected override void OnDestroyed()
    {
        if (builderEvents != null)
            builderEvents.LocationVisualUnlockStarted -= BuilderEvents_OnLocationVisualUnlockStarted;
    }

    /// <summary>
    /// Without an effect or a builder service, the effect's visibility is left as it was.
    /// </summary>
    protected override void OnEnabled()
    {
        if (vfx == null || BuilderService.Service is not { } service)
            return;
        vfx.SetActive(!service.UnlockService.IsLocationUnlocked(locationId));
    }

    protected virtual void BuilderEvents_OnLocationVisualUnlockStarted(string locationUnlockId)
    {
        if (!string.Equals(locationUnlockId, locationId, StringComparison.Ordinal))
            return;
        // Unsubscribing at the first match means a repeated announcement cannot start a second
        // dissolve on the same effect.
        if (builderEvents != null)
            builderEvents.LocationVisualUnlockStarted -= BuilderEvents_OnLocationVisualUnlockStarted;
        var clouds = vfx ?? throw new InvalidOperationException("The clouds of " + locationId + " have no effect to dissolve.");
        StartRoutine(Dissolve(clouds, stopTime, ParticleBuffer));
    }

    // Every particle's remaining life is pulled towards its share of the dissolve time, so all of them are gone as
    // the time runs out, each at its own pace.
    private static IEnumerator Dissolve(SceneObject clouds, float stopTime, int bufferSize)
    {
        var systems = clouds.FindAllInChildren<ParticleSystem>(includeInactive: true);
        // The list already includes nested systems, so each is stopped on its own, without its
        // children.
        foreach (var system in systems)
            system.Stop(withChildren: false);
        var buffer = new Particle[bufferSize];
        var elapsed = 0f;
        // A stop time of 0 or less skips the loop and destroys the clouds at once, which also
        // keeps the division below from meeting zero.
        while (elapsed < stopTime)
        {
            var t = elapsed / stopTime;
            foreach (var system in systems)
            {
                var count = system.GetParticles(buffer);
                for (var i = 0; i < count; i++)
                {
                    ref var particle = ref buffer[i];
                    var remaining = particle.RemainingLifetime;
                    // With a stop time of 1, a particle with 2 of its 4 seconds left has a target
                    // of 2 / 4 * 1 = 0.5. At t = 0.5 its remaining life becomes 2 + (0.5 - 2) *
                    // 0.5 = 1.25. A start lifetime of 0 takes target 0 instead of dividing by it.
                    var target = particle.StartLifetime > 0 ? remaining / particle.StartLifetime * stopTime : 0;
                    particle.RemainingLifetime = remaining + (target - remaining) * t;
                }
                system.SetParticles(buffer.AsSpan(0, count));
            }
            yield return null;
            // Added after the wait, so it is the delta of the resumed frame; the first pass runs
            // with t = 0 and changes no lifetime.
            elapsed += clouds.Loop!.Time.Delta;
        }
        clouds.Destroy();
    }
}
