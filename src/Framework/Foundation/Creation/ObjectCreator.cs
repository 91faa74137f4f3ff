using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Pools;

namespace BrindleHollow.Framework.Foundation.Creation;

/// <summary>The one way game code makes scene objects from templates and removes them, fresh or through the default pool.</summary>
public static class ObjectCreator
{
    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="anchor"/>. A pooled copy keeps its world pose
    /// when it moves under the anchor; a fresh one keeps the template's pose relative to the anchor.
    /// </summary>
    public static SceneObject? CreateObject(SceneObject template, SceneObject? anchor, bool shouldUsePool = false, bool shouldResetTransform = false)
    {
        SceneObject? created;
        if (shouldUsePool)
        {
            created = PoolManager.Instance.Pool.TakeInstance(template);
            created?.SetParent(anchor, keepWorldPose: true);
        }
        else
        {
            created = template.Clone(anchor);
        }
        if (created != null && shouldResetTransform)
        {
            created.LocalScale = Vector3.One;
            created.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        return created;
    }

    /// <summary>The <typeparamref name="T"/> of the new copy; none when the copy has no such component.</summary>
    public static T? CreateObject<T>(SceneObject template, SceneObject? anchor, bool shouldUsePool = false, bool shouldReset = false) where T : class =>
        CreateObject(template, anchor, shouldUsePool, shouldReset)?.Get<T>();

    /// <summary>Hands <paramref name="obj"/> back to the default pool, or destroys it when the pool did not make it.</summary>
    public static void DestroyObject(SceneObject obj, bool shouldUsePool = false)
    {
        if (shouldUsePool && PoolManager.Instance.Pool.Restore(obj))
            return;
        obj.Destroy();
    }
}
