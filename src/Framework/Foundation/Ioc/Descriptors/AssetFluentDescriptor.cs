using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Ioc.Descriptors;

/// <summary>
/// A registration whose factory hands out a named asset: the reference given, or the asset loaded by name (kept
/// for later creations when asked), as a fresh copy unless told otherwise. The lifetime decides how often it runs.
/// </summary>
public sealed class AssetFluentDescriptor<T> : FluentDescriptorBase, IAssetFluentDescriptor<T> where T : class
{
    private string _path = "";
    private T? _reference;
    private bool _keepReference;
    private bool _instantiate = true;

    public AssetFluentDescriptor(IServiceContainer container)
        : base(container) => ImplementationFactory = CreateInstance;

    public IAssetFluentDescriptor<T> SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public IAssetFluentDescriptor<T> BindTo(Type type, ServiceBindingOptions options = ServiceBindingOptions.None)
    {
        AddBinding(type, options);
        return this;
    }

    public IAssetFluentDescriptor<T> BindTo<TAbstraction>(ServiceBindingOptions options = ServiceBindingOptions.None) => BindTo(typeof(TAbstraction), options);

    public IAssetFluentDescriptor<T> SetImplementationInstance(T instance)
    {
        ImplementationInstance = instance;
        return this;
    }

    public IAssetFluentDescriptor<T> SetPathToResource(string path)
    {
        _path = path;
        return this;
    }

    public IAssetFluentDescriptor<T> SetReferenceToResource(T reference)
    {
        _reference = reference;
        return this;
    }

    public IAssetFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference)
    {
        _keepReference = keepReference;
        return this;
    }

    public IAssetFluentDescriptor<T> SetInstantiateOnDemand(bool instantiate)
    {
        _instantiate = instantiate;
        return this;
    }

    public IAssetFluentDescriptor<T> SetUseInstance()
    {
        ImplementationFactory = null;
        return this;
    }

    protected override void Build() => ImplementationType ??= typeof(T);

    /// <summary>The asset, or a new copy of it; a destroyed reference counts as none and the asset is loaded by name.</summary>
    public object CreateInstance(IServiceProvider provider)
    {
        var asset = _reference;
        if (IsEmpty(asset))
        {
            asset = Resources.Load<T>(_path);
            if (_keepReference)
                _reference = asset;
        }
        return _instantiate ? Copy(asset!) : asset!;
    }

    private static bool IsEmpty(T? asset) => asset switch
    {
        null => true,
        SceneObject obj => !obj.IsAlive,
        Component component => !component.IsAlive,
        _ => false,
    };

    private static object Copy(T asset) => asset switch
    {
        SceneObject obj => obj.Clone(),
        Component component => component.CloneObject(),
        Material material => material.Copy(),
        string text => text,
        _ => throw new NotSupportedException($"An asset of type {asset.GetType().Name} cannot be copied; register it with SetInstantiateOnDemand(false)."),
    };
}
