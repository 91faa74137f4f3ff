namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>A registration request; the container reads it once, when it is added.</summary>
public interface IServiceDescriptor
{
    ServiceLifetime Lifetime { get; }

    Type? ImplementationType { get; }

    ServiceBinding[] Bindings { get; }

    object? ImplementationInstance { get; }

    Func<IServiceProvider, object>? ImplementationFactory { get; }
}
