using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.Updater;

/// <summary>
/// The one place where the game's per-frame work is fanned out. Each tick calls the objects of its role as they stood
/// when the tick began: registering or unregistering during a tick takes effect from the next one. A failing handler
/// ends the tick and reaches the caller; the lists stay as they are.
/// </summary>
public sealed class UpdaterService : IUpdaterService
{
    // Each list is replaced, never changed in place, so a running tick keeps walking the array it started with
    // and a steady frame allocates nothing.
    private IUpdatable[] onUpdate = [];
    private IFixedUpdatable[] onFixedUpdate = [];
    private ILateUpdatable[] onLateUpdate = [];

    public int Order => 0;

    public int ServiceId => 0;

    /// <summary>Binds this instance as the container's <see cref="IUpdaterService"/>; it never fails.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<IUpdaterService>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void Register(object obj)
    {
        if (obj is IUpdatable updatable)
            onUpdate = [.. onUpdate, updatable];
        if (obj is IFixedUpdatable fixedUpdatable)
            onFixedUpdate = [.. onFixedUpdate, fixedUpdatable];
        if (obj is ILateUpdatable lateUpdatable)
            onLateUpdate = [.. onLateUpdate, lateUpdatable];
    }

    public void Unregister(object obj)
    {
        if (obj is IUpdatable updatable)
            onUpdate = WithoutLast(onUpdate, updatable);
        if (obj is IFixedUpdatable fixedUpdatable)
            onFixedUpdate = WithoutLast(onFixedUpdate, fixedUpdatable);
        if (obj is ILateUpdatable lateUpdatable)
            onLateUpdate = WithoutLast(onLateUpdate, lateUpdatable);
    }

    public void CustomUpdate(float deltaTime)
    {
        var snapshot = onUpdate;
        for (var i = 0; i < snapshot.Length; i++)
            snapshot[i].CustomUpdate(deltaTime);
    }

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        var snapshot = onFixedUpdate;
        for (var i = 0; i < snapshot.Length; i++)
            snapshot[i].CustomFixedUpdate(fixedDeltaTime);
    }

    public void CustomLateUpdate(float deltaTime)
    {
        var snapshot = onLateUpdate;
        for (var i = 0; i < snapshot.Length; i++)
            snapshot[i].CustomLateUpdate(deltaTime);
    }

    private static T[] WithoutLast<T>(T[] list, T handler)
        where T : class
    {
        var at = Array.LastIndexOf(list, handler);
        if (at < 0)
            return list;
        return [.. list.AsSpan(0, at), .. list.AsSpan(at + 1)];
    }
}
