using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Scene-wide component lookup, copies of named assets, deferred destruction and pose resets.</summary>
public static class EngineObjectExtension
{
    /// <summary>
    /// The first <typeparamref name="T"/> of <paramref name="scene"/> on an active object; else the first of the
    /// scene among those below the roots of every loaded scene, inactive ones included. None for an unloaded scene.
    /// </summary>
    public static T? GetRootComponent<T>(this Scene scene) where T : Component
    {
        if (!scene.IsLoaded)
            return null;
        if (scene.FindFirst<T>() is { } active)
            return active;
        var loop = GameLoop.Current;
        if (loop == null)
            return null;
        var found = new List<T>();
        foreach (var root in loop.Scenes.AllRoots())
        {
            found.Clear();
            root.FindAllInChildren(found, includeInactive: true);
            foreach (var component in found)
            {
                if (component.Owner.Scene == scene)
                    return component;
            }
        }
        return null;
    }

    /// <summary>A live copy of the asset named <paramref name="path"/>, under <paramref name="parent"/> or as a root of the active scene.</summary>
    public static T Instantiate<T>(string path, SceneObject? parent = null) where T : class
    {
        var asset = Resources.Load<T>(path);
        return asset switch
        {
            SceneObject obj => (T)(object)obj.Clone(parent),
            Component component => (T)(object)component.CloneObject(parent),
            _ => throw new NotSupportedException($"'{path}' is a {asset.GetType().Name}, which has no live copy."),
        };
    }

    /// <summary>Destroys a scene object or component at the end of the frame.</summary>
    public static void SafeDestroy(object? o)
    {
        switch (o)
        {
            case SceneObject obj:
                obj.Destroy();
                break;
            case Component component:
                component.Destroy();
                break;
        }
    }

    public static void LocalReset(this SceneObject transform, float z = 0)
    {
        transform.SetLocalPose(new Vector3(0, 0, z), Quaternion.Identity);
        transform.LocalScale = Vector3.One;
    }

    public static void GlobalReset(this SceneObject transform, float z = 0)
    {
        transform.Position = new Vector3(0, 0, z);
        transform.Rotation = Quaternion.Identity;
        transform.SetGlobalScale(Vector3.One);
    }

    /// <summary>Gives the object the world scale <paramref name="scale"/>; under a parent with a zero axis that axis goes infinite.</summary>
    public static void SetGlobalScale(this SceneObject transform, Vector3 scale)
    {
        transform.LocalScale = Vector3.One;
        var world = transform.LossyScale;
        transform.LocalScale = new Vector3(scale.X / NonZero(world.X), scale.Y / NonZero(world.Y), scale.Z / NonZero(world.Z));
    }

    private static float NonZero(float value) => MathF.Abs(value) < 1e-6f ? float.Epsilon : value;
}
