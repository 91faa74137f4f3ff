using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Ioc;

namespace BrindleHollow.Framework.Foundation.Borl;

/// <summary>
/// An application host: passes resume, pause and quit to its handlers, higher layers resuming first and pausing
/// last. A host built on it launches itself and attaches to <see cref="AppHost"/>.
/// </summary>
public abstract class CommonAppHost : IAppHost
{
    protected readonly AppLifecycleDispatcher appLifecycleDispatcher = new();
    protected CommonAppHostBehaviour? appHostBehaviour;
    protected bool isLaunched;
    protected bool isPaused;

    public event Action? AppLaunch;

    public event Action? AppResume;

    public event Action? AppPause;

    public event Action? AppQuit;

    public abstract IServiceContainer ServiceContainer { get; }

    public abstract IEventAggregator EventAggregator { get; }

    public AppLifecycleDispatcher Dispatcher => appLifecycleDispatcher;

    /// <summary>Marks the host launched and attached; what else a launch does is the concrete host's.</summary>
    protected void MarkLaunched()
    {
        isLaunched = true;
        AppHost.instance = this;
        AppLaunch?.Invoke();
    }

    public void ProcessAppResume()
    {
        if (!isLaunched || !isPaused)
            return;
        isPaused = false;
        appLifecycleDispatcher.EnumerateForward(h => h.OnAppResume());
        OnAppResume();
    }

    public void ProcessAppPause()
    {
        if (!isLaunched || isPaused)
            return;
        isPaused = true;
        OnAppPause();
        appLifecycleDispatcher.EnumerateBackward(h => h.OnAppPause());
    }

    public void ProcessAppQuit()
    {
        if (!isLaunched)
            return;
        ProcessAppPause();
        var exceptions = new List<Exception>();
        try
        {
            OnAppQuit();
        }
        catch (Exception e)
        {
            exceptions.Add(e);
        }
        appLifecycleDispatcher.EnumerateBackwardSafely(h => h.OnAppQuit(), exceptions);
        isLaunched = false;
        AppHost.DetachAppHost(this);
        if (exceptions.Count > 0)
            throw new AggregateException(exceptions);
    }

    public void ProcessUpdate()
    {
    }

    protected virtual void OnAppResume() => AppResume?.Invoke();

    protected virtual void OnAppPause() => AppPause?.Invoke();

    protected virtual void OnAppQuit() => AppQuit?.Invoke();
}

/// <summary>The scene component that feeds an application host with the engine's pause, frames and end.</summary>
public sealed class CommonAppHostBehaviour : Component
{
    public CommonAppHost? appHost;

    protected override void OnPaused(bool paused)
    {
        if (paused)
            appHost?.ProcessAppPause();
        else
            appHost?.ProcessAppResume();
    }

    protected override void OnFrame() => appHost?.ProcessUpdate();

    protected override void OnDestroyed() => appHost?.ProcessAppQuit();
}
