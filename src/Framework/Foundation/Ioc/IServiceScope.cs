namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>Makes scopes, each with its own cache of scoped instances.</summary>
public interface IServiceScopeFactory
{
    IServiceScope CreateScope();
}

/// <summary>A scope of resolution: scoped instances live as long as it does.</summary>
public interface IServiceScope : IServiceProvider, IDisposable
{
    IServiceContainer ServiceContainer { get; }
}
