namespace BrindleHollow.Framework.Foundation.Borl;

/// <summary>The layers of lifecycle handlers; higher layers resume first and pause last.</summary>
public enum AppHostLayer
{
    Application = 0,
    Default = 0,
    PreApplication = 10,
    PostInternal = 90,
    Internal = 100,
}

/// <summary>Something told of the application's resume, pause and quit.</summary>
public interface IAppLifecycleHandler
{
    void OnAppResume();

    void OnAppPause();

    void OnAppQuit();
}

/// <summary>A handler with its place in the order.</summary>
public interface IAppLifecycleHandlerDescriptor
{
    IAppLifecycleHandler Handler { get; }

    AppHostLayer Layer { get; }

    int Order { get; }
}

/// <summary>Higher layer first; within a layer, lower order first.</summary>
public sealed class AppLifecycleHandlerDescriptorComparer : IComparer<IAppLifecycleHandlerDescriptor>
{
    public static readonly AppLifecycleHandlerDescriptorComparer Instance = new();

    public int Compare(IAppLifecycleHandlerDescriptor? x, IAppLifecycleHandlerDescriptor? y)
    {
        if (x == null || y == null)
            return x == null ? (y == null ? 0 : 1) : -1;
        var layer = y.Layer.CompareTo(x.Layer);
        return layer != 0 ? layer : x.Order.CompareTo(y.Order);
    }
}

/// <summary>An application host that lifecycle handlers are attached to.</summary>
public interface IAppHost
{
    void ProcessAppResume();

    void ProcessAppPause();

    void ProcessAppQuit();
}

/// <summary>The one attached host, if any.</summary>
public static class AppHost
{
    public static IAppHost? instance;

    public static void DetachAppHost(IAppHost appHost)
    {
        if (instance == appHost)
        {
            instance = null;
            return;
        }
        Engine.Runtime.Log.Warning("Failed to detach application host because it is not attached.");
    }
}
