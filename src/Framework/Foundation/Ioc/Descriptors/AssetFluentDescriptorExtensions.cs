namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>Starting a registration of a named asset.</summary>
public static class AssetFluentDescriptorExtensions
{
    public static IAssetFluentDescriptor<T> CreateAssetService<T>(this IServiceContainer container) where T : class => new AssetFluentDescriptor<T>(container);
}
