namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>A fluent registration of a named asset.</summary>
public interface IAssetFluentDescriptor<T> :
    IFluentGeneral<IAssetFluentDescriptor<T>>,
    IFluentImplementationInstance<IAssetFluentDescriptor<T>, T>
{
    IAssetFluentDescriptor<T> SetPathToResource(string path);

    IAssetFluentDescriptor<T> SetReferenceToResource(T reference);

    IAssetFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference);

    IAssetFluentDescriptor<T> SetInstantiateOnDemand(bool instantiate);

    /// <summary>Registers the instance given with SetImplementationInstance in place of the asset factory.</summary>
    IAssetFluentDescriptor<T> SetUseInstance();
}
