namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>How a container may be used; only safe use from several threads is supported.</summary>
public enum ServiceContainerMode
{
    RuntimeMultiThread = 0,
}
