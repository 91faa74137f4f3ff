namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>Options of a container.</summary>
public sealed class ServiceContainerOptions
{
    private static ServiceContainerOptions? defaultOptions;

    /// <summary>One shared instance with every member false or 0.</summary>
    public static ServiceContainerOptions Default => defaultOptions ??= new ServiceContainerOptions();

    public ServiceContainerMode Mode { get; set; }

    /// <summary>When set, disposable transient instances are captured by their scope and disposed with it.</summary>
    public bool CaptureDisposableTransientServices { get; set; }

    /// <summary>When set, a constructor may be chosen although some of its parameter services are not registered.</summary>
    public bool AllowToInjectDefaults { get; set; }
}
