using BrindleHollow.Engine.Assets;
namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>The start-up configuration asset: which services the start-up queue creates, and from what.</summary>
public sealed class InitializationQueueConfiguration
{
    /// <summary>The services in the order given; the queue sorts them by their order afterwards.</summary>
    public List<ServiceBinding> serviceBindings = [];

    public static InitializationQueueConfiguration Instance => Settings<InitializationQueueConfiguration>.Instance;

    public static bool DoesInstanceExist => Settings<InitializationQueueConfiguration>.Exists;

    public List<ServiceBinding> ServiceBindings => serviceBindings;

    /// <summary>The first binding of <paramref name="type"/>, or none.</summary>
    public ServiceBinding? GetBinding(Type? type)
    {
        var name = type?.AssemblyQualifiedName;
        return name == null ? null : serviceBindings.Find(b => b.serviceClass == name);
    }

    /// <summary>Rewrites the binding of <paramref name="type"/> in place, or appends a new one.</summary>
    public void AddBinding(Type? type, string? template, string? asset)
    {
        if (type == null)
            return;
        var binding = GetBinding(type);
        if (binding == null)
        {
            binding = new ServiceBinding();
            serviceBindings.Add(binding);
        }
        binding.serviceClass = type.AssemblyQualifiedName!;
        binding.serviceTemplate = template ?? "";
        binding.serviceAsset = asset ?? "";
    }

    public void RemoveBinding(Type? type)
    {
        if (GetBinding(type) is { } binding)
            serviceBindings.Remove(binding);
    }

    /// <summary>One service: its class by name, and the names of the template or data asset it is made from, if any.</summary>
    public sealed class ServiceBinding
    {
        /// <summary>The assembly-qualified name of the service class; a name without its library is looked up in the framework.</summary>
        public string serviceClass = "";

        /// <summary>The name of a template object to copy, or empty.</summary>
        public string serviceTemplate = "";

        /// <summary>The name of a data asset that is itself the service, or empty.</summary>
        public string serviceAsset = "";
    }
}
