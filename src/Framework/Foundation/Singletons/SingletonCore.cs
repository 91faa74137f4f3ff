/*
 * Keeps one registered component per closed type T in static fields, so each T has its own
 * instance, count and flag. Components report their creation and destruction through
 * InternalRegister and InternalUnregister, and GetSingleton hands out the registered instance or
 * builds one on demand. The count decides which registration sets the instance and which
 * unregistration clears it.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Extensions;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Foundation.Singletons;

/// <summary>
/// The registry behind <see cref="SingletonComponent{T}"/>: the registered instance of <typeparamref name="T"/>, the
/// count of live registered instances, and on-demand creation under the shared root "AutoSingletons".
/// </summary>
public static class SingletonCore<T> where T : Component, new()
{
    public const string autocreateRooName = "AutoSingletons";

    private static readonly Type typeT = typeof(T);
    private static T? instanceT;
    private static int globalInstanceCount;
    /// <summary>
    /// Set once the count falls back to zero and never reset, so GetSingleton(true) then returns
    /// null unless another component registers itself.
    /// </summary>
    private static bool destroySingletonCalled;
    private static SceneObject? autoCreateRoot;

    /// <summary>The shared root of auto-created instances, found or made and kept across scene loads.</summary>
    public static SceneObject AutocreateRoot
    {
        get
        {
            if (LoopMembership.IsInRunningLoop(autoCreateRoot))
                return autoCreateRoot!;
            var loop = GameLoop.Current ?? throw new InvalidOperationException("Singletons need a running game loop.");
            autoCreateRoot = null;
            // The cached root is static per T, so the search by name is what lets different
            // singleton types share one root object.
            foreach (var root in loop.Scenes.AllRoots())
            {
                if (root.Name == autocreateRooName && root.ActiveInHierarchy)
                {
                    autoCreateRoot = root;
                    break;
                }
            }
            if (autoCreateRoot == null)
            {
                autoCreateRoot = loop.Scenes.Active.Create(autocreateRooName);
                autoCreateRoot.KeepAcrossLoads();
            }
            return autoCreateRoot;
        }
    }

    public static bool HasFoundInstance() => Component.Exists(instanceT);

    /// <summary>The registered instance; when there is none, a new one under the root if asked and allowed.</summary>
    public static T? GetSingleton(bool autoCreate)
    {
        if (Component.Exists(instanceT))
            return instanceT;
        T? result = null;
        if (autoCreate && !destroySingletonCalled)
        {
            var obj = new SceneObject(typeT.Name);
            obj.Add<T>();
            obj.SetParent(AutocreateRoot, keepWorldPose: false);
            CustomDebug.LogWarning("Create singleton : " + typeT.Name);
            result = obj.Get<T>();
            if (result == null)
                CustomDebug.LogError("Auto created object does not have component " + typeT.Name);
        }
        // Also runs when nothing was made, which replaces a reference that no longer exists with
        // null.
        instanceT = result;
        return result;
    }

    public static void InternalRegister(T instance)
    {
        globalInstanceCount++;
        // The first registration stays the instance. A duplicate is only counted, so that its own
        // unregistration has something to take off.
        if (globalInstanceCount > 1)
        {
            CustomDebug.LogWarning("More than one awake of SingletonComponent " + typeT.Name);
            return;
        }
        instanceT = instance;
    }

    public static void InternalUnregister()
    {
        if (globalInstanceCount <= 0)
        {
            CustomDebug.LogWarning("More than one destroy of SingletonComponent " + typeT.Name);
            return;
        }
        globalInstanceCount--;
        // With two registered, the first call takes the count from 2 to 1 and leaves the instance
        // alone; the second reaches 0 and clears it.
        if (globalInstanceCount != 0)
            return;
        destroySingletonCalled = true;
        instanceT = null;
    }
}
