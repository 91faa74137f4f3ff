namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>How long a resolved instance is kept: for the container, for a scope, or not at all.</summary>
public enum ServiceLifetime
{
    Singleton = 0,
    Scoped = 1,
    Transient = 2,
}
