using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Play, stop, reset and speed of the particle systems and clip players of an object and its active descendants.</summary>
public static class SceneObjectAnimationExtension
{
    public static void PlayFX(this SceneObject go)
    {
        foreach (var particles in go.FindAllInChildren<ParticleSystem>())
            particles.Play(withChildren: false);
        foreach (var player in go.FindAllInChildren<ClipPlayer>())
            player.Play();
    }

    /// <summary>Stops emitting, clearing the particles already out when <paramref name="cleanup"/> is set, and stops every clip.</summary>
    public static void StopFX(this SceneObject go, bool cleanup = false)
    {
        foreach (var particles in go.FindAllInChildren<ParticleSystem>())
        {
            particles.Stop(withChildren: true, letFinish: true);
            if (cleanup)
                particles.Clear(withChildren: true);
        }
        foreach (var player in go.FindAllInChildren<ClipPlayer>())
            player.Stop();
    }

    public static void ResetFX(this SceneObject go)
    {
        foreach (var particles in go.FindAllInChildren<ParticleSystem>())
        {
            particles.Clear(withChildren: false);
            particles.Play(withChildren: false);
        }
        foreach (var player in go.FindAllInChildren<ClipPlayer>())
        {
            player.Stop();
            player.Rewind();
            player.Play();
        }
    }

    /// <summary>Applies the first frame of each player's clip and leaves it stopped.</summary>
    public static void ResetAnimationToStart(this SceneObject go)
    {
        foreach (var player in go.FindAllInChildren<ClipPlayer>())
        {
            player.Play();
            player.Rewind();
            player.Sample();
            player.Stop();
        }
    }

    public static void SpeedFX(this SceneObject go, float speed)
    {
        foreach (var player in go.FindAllInChildren<ClipPlayer>())
            player.Speed = speed;
        foreach (var particles in go.FindAllInChildren<ParticleSystem>())
            particles.SimulationSpeed = speed;
    }
}
