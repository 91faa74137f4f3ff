/*
 * Keeps the error texts in one place, so that the engine, the entities and the resolution helpers
 * word the same failure alike, and decides which requested types mean a list of registrations. The
 * text methods only build strings; throwing is left to the caller. TryGetListElement is the
 * fallback in the engine's GetService, used when the exact type yields no instance.
 */
namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>The container's fixed message texts, and the test for abstractions that ask for every registration.</summary>
public static class ServiceProviderUtils
{
    private static string Name(Type type) => TypeNameHelper.GetTypeDisplayName(type);

    public static string Duplicate(Type implementation) =>
        $"Unable to add a new service of type '{Name(implementation)}'. The service container already contains a service with the same type.";

    /// <summary>
    /// For the case where the existing binding is exclusive; ExclusiveApply covers the reverse,
    /// where the newcomer asks for exclusivity but the abstraction is already taken.
    /// </summary>
    public static string ExclusiveOverride(Type implementation, Type abstraction) =>
        $"Unable to make a binding between a service of type '{Name(implementation)}' and a service abstraction of type '{Name(abstraction)}' because the abstraction is already reserved by another service and marked as exclusive.";

    public static string ExclusiveApply(Type implementation, Type abstraction) =>
        $"Unable to make an exclusive binding between a service of type '{Name(implementation)}' and a service abstraction of type '{Name(abstraction)}' because the abstraction is already reserved by other services.";

    public static string CannotResolveBy(Type implementation, Type abstraction) =>
        $"A service of type '{Name(implementation)}' cannot be resolved by type '{Name(abstraction)}'. Ensure the service of type '{Name(implementation)}' inherits all required abstractions.";

    /// <summary>
    /// In Validate, service is the registered implementation type and implementation is the class
    /// of the instance supplied for it.
    /// </summary>
    public static string NotAssignable(Type service, Type implementation) =>
        $"A service type '{Name(service)}' is not assignable from service implementation type '{Name(implementation)}'.";

    public const string InvalidDescriptor = "Invalid service descriptor.";

    public static string NoService(Type type) => $"There is no service of type '{Name(type)}'.";

    public static string NoConstructor(Type type) =>
        $"A suitable constructor for type '{Name(type)}' could not be located. Ensure the type is concrete and services are registered for all parameters of a public constructor.";

    public static string NoApplicableConstructor(Type type) =>
        $"No constructor for type '{Name(type)}' can be instantiated using services from the service container and default values.";

    public static string Ambiguous(Type type, string chosen, string other) =>
        $"Unable to activate type '{Name(type)}'. The following constructors are ambiguous:\n{chosen}\n{other}";

    public static string CannotResolveFor(Type service, Type client) =>
        $"Unable to resolve service for type '{Name(service)}' that required to activate another service of type '{Name(client)}'.";

    /// <summary>The element type when <paramref name="type"/> is a read-only list, read-only collection or enumerable.</summary>
    public static bool TryGetListElement(Type type, out Type element)
    {
        // Stays null whenever the method returns false, so callers must test the result before
        // using element.
        element = null!;
        // Rejects plain types, arrays and open definitions such as IReadOnlyList without its
        // argument, and keeps GetGenericTypeDefinition from throwing on a non-generic type.
        if (!type.IsConstructedGenericType)
            return false;
        var definition = type.GetGenericTypeDefinition();
        // Only these exact interfaces count: IEnumerable of IFoo gives IFoo, while List of IFoo or
        // IList of IFoo has to be registered itself.
        if (definition != typeof(IReadOnlyList<>) && definition != typeof(IReadOnlyCollection<>) && definition != typeof(IEnumerable<>))
            return false;
        element = type.GetGenericArguments()[0];
        return true;
    }
}
