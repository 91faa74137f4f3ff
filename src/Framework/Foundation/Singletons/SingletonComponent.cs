using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Singletons;

/// <summary>
/// Base of components that exist once. An instance registers itself when it is created and unregisters when it
/// is destroyed; a missing one is made on demand under "AutoSingletons". A subclass that handles the created or
/// destroyed hook itself calls the base hook first.
/// </summary>
public abstract class SingletonComponent<T> : Component, ISingletonComponent where T : SingletonComponent<T>, new()
{
    /// <summary>The instance, made when there is none (unless the last one has already been destroyed).</summary>
    public static T? Instance => SingletonCore<T>.GetSingleton(true);

    /// <summary>The instance when there is one; never makes one.</summary>
    public static T? InstanceIfExist => SingletonCore<T>.GetSingleton(false);

    public static bool HasFoundInstance => SingletonCore<T>.HasFoundInstance();

    /// <summary>False opts a subclass out of registration.</summary>
    public virtual bool IsSingletonObject => true;

    protected override void OnCreated() => RegisterInstance();

    protected override void OnDestroyed() => UnregisterInstance();

    protected virtual void RegisterInstance()
    {
        if (IsSingletonObject)
            SingletonCore<T>.InternalRegister((T)this);
    }

    protected virtual void UnregisterInstance()
    {
        if (IsSingletonObject)
            SingletonCore<T>.InternalUnregister();
    }
}
