using System.Reflection;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>
/// Creates the start-up services, sorts them by their order and lets each register itself into the container,
/// strictly one after another: the next starts only when the one before has called back. The first reported error
/// other than a warning stops start-up, as does an exception out of a service's registration, which is told to the
/// exception callback on its way to the caller.
/// </summary>
public sealed class InitializationQueue
{
    private static InitializationQueue? instance;
    private readonly List<InitializableService> services = [];
    private readonly List<IRegisterable> queue = [];
    private readonly IServiceContainer defaultContainer;
    private Action<IRegisterable, InitializationStatus>? onError;
    private Action? onComplete;
    private Action<IRegisterable, Exception>? onException;
    private Exception? toldException;

    /// <summary>A queue that registers into <paramref name="container"/>.</summary>
    public InitializationQueue(IServiceContainer container) => defaultContainer = container;

    /// <summary>The queue of the process, over the global container.</summary>
    public static InitializationQueue Instance => instance ??= new InitializationQueue(Services.Container);

    public InitializationQueue SetOnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    public InitializationQueue SetOnError(Action<IRegisterable, InitializationStatus>? callback)
    {
        onError = callback;
        return this;
    }

    /// <summary>Told of an exception out of a service's registration, once, before it goes on to the caller.</summary>
    public InitializationQueue SetOnException(Action<IRegisterable, Exception>? callback)
    {
        onException = callback;
        return this;
    }

    public InitializationQueue AddService<T>() where T : IRegisterable => Add(typeof(T), null, null);

    public InitializationQueue AddService<T>(SceneObject? template) where T : IRegisterable => Add(typeof(T), template, null);

    public InitializationQueue AddService<T>(object? asset) where T : IRegisterable => Add(typeof(T), null, asset);

    /// <summary>Appends the services of <paramref name="configuration"/>, then starts registering.</summary>
    public void Apply(InitializationQueueConfiguration configuration)
    {
        var bindings = configuration.ServiceBindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            var type = TypeByName.Find(binding.serviceClass);
            if (type == null)
            {
                CustomDebug.LogError("Type " + binding.serviceClass + " doesn't exists. Check your Initialization Queue Configurator");
                continue;
            }
            if (!TryFind(binding.serviceTemplate, static name => Resources.FindRegistered(name) as SceneObject, i, "serviceTemplate", out var template)
                || !TryFind(binding.serviceAsset, Resources.FindRegistered, i, "serviceAsset", out var asset))
                continue;
            Add(type, template, asset);
        }
        Apply();
    }

    /// <summary>Creates every service object, sorts them by order and registers the first.</summary>
    public void Apply()
    {
        queue.Clear();
        foreach (var entry in services)
        {
            if (Create(entry) is { } service)
                queue.Add(service);
        }
        // A stable sort, so that services of equal order start in the order they were listed.
        var sorted = queue.OrderBy(static s => s.Order).ToArray();
        queue.Clear();
        queue.AddRange(sorted);
        if (queue.Count == 0)
            Completed();
        else
            RegisterNext();
    }

    /// <summary>Brings the list of required A/B-test data in line with the fields that the queued services mark.</summary>
    public InitializationQueue CheckRequiredAbData()
    {
        var storage = RequiredAbDataStorage.Instance;
        var listed = storage.GetAllTestDataTypes();
        foreach (var entry in services)
        {
            foreach (var field in entry.serviceType.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.GetCustomAttribute<RequiredAbData>() == null)
                    continue;
                if (!listed.Remove(field.FieldType))
                    storage.AddTestData(field.FieldType);
            }
        }
        foreach (var type in listed)
            storage.RemoveTestData(type);
        return this;
    }

    private InitializationQueue Add(Type type, SceneObject? template, object? asset)
    {
        services.Add(new InitializableService(type, template, asset));
        return this;
    }

    private static bool TryFind<T>(string name, Func<string, T?> find, int index, string member, out T? found) where T : class
    {
        found = null;
        if (string.IsNullOrEmpty(name))
            return true;
        found = find(name);
        if (found != null)
            return true;
        CustomDebug.LogError($"{nameof(InitializationQueueConfiguration)}.serviceBindings[{index}].{member}: nothing is named '{name}'.");
        return false;
    }

    private static IRegisterable? Create(InitializableService entry)
    {
        if (entry.serviceTemplate != null)
            return FromTemplate(entry.serviceTemplate);
        if (entry.serviceAsset != null)
            return entry.serviceAsset as IRegisterable;
        var type = entry.serviceType;
        if (!typeof(IRegisterable).IsAssignableFrom(type) || type.IsAbstract)
            return null;
        // A component cannot live without its object: it gets one of its own, kept like a template's copy.
        if (typeof(Component).IsAssignableFrom(type))
        {
            var owner = new SceneObject(type.Name);
            var component = owner.Add(type);
            Keep(owner);
            return (IRegisterable)component;
        }
        return Activator.CreateInstance(type) as IRegisterable;
    }

    private static IRegisterable? FromTemplate(SceneObject template)
    {
        var copy = template.Clone();
        Keep(copy);
        return copy.Get<IRegisterable>();
    }

    private static void Keep(SceneObject root)
    {
        if (root.Scene == null)
            GameLoop.Current?.Scenes.Active.Add(root);
        if (root.Scene != null)
            root.KeepAcrossLoads();
    }

    private void RegisterNext()
    {
        var service = queue[0];
        queue.RemoveAt(0);
        try
        {
            service.Register(defaultContainer, Completed, Failed);
        }
        catch (Exception e)
        {
            // A service that called back synchronously has the next one's exception pass through it too.
            if (toldException != e)
            {
                toldException = e;
                onException?.Invoke(service, e);
            }
            throw;
        }
    }

    private void Completed()
    {
        if (queue.Count > 0)
            RegisterNext();
        else
            onComplete?.Invoke();
    }

    private void Failed(IRegisterable service, InitializationStatus status)
    {
        onError?.Invoke(service, status);
        if (status == InitializationStatus.Warning)
            Completed();
    }

    /// <summary>One queued entry: the service's class and what it is made from.</summary>
    public sealed record InitializableService(Type serviceType, SceneObject? serviceTemplate, object? serviceAsset);
}
