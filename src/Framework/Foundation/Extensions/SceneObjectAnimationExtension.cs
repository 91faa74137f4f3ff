using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Play, stop, rewind and speed of the clip players of an object and its active descendants.</summary>
public static class SceneObjectAnimationExtension
{
    public static void PlayFX(this SceneObject go)
    {
        foreach (var player in go.FindAllInChildren<ClipPlayer>())
            player.Play();
    }

    public static void StopFX(this SceneObject go, bool cleanup = false)
    {
        foreach (var player in go.FindAllInChildren<ClipPlayer>())
            player.Stop();
    }

    public static void ResetFX(this SceneObject go)
    {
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
    }
}
