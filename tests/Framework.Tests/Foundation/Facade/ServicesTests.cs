/*
 * Covers the static Services facade: its cached getters and its short forms for registering a
 * service. Each fact only starts a private static body through Isolated.Run, which receives the
 * class and the method name, so the assertions live in the bodies. Within a body the order of
 * steps matters, because every registration stays in the container for the steps after it.
 */
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Facade;

// The facade is the process's one container, so each case runs over fresh assemblies.
public sealed class ServicesTests
{
    public interface IShape;

    public sealed class Square : IShape;

    public sealed class Circle : IShape;

    public sealed class Privacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => false;

        public bool WasPersonalDataDeleted { get; set; }

        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, "");
    }

    [Fact]
    public void A_cached_getter_asks_again_while_it_found_nothing_and_keeps_what_it_found() =>
        Isolated.Run(typeof(ServicesTests), nameof(CachedGetterBody));

    private static void CachedGetterBody()
    {
        // The null found here must not be cached, or the getter would miss the service that is
        // added next.
        Assert.Null(Services.PrivacyManager);
        var first = new Privacy();
        var descriptor = new ServiceDescriptor<Privacy>(first, [new(typeof(IPrivacyManager), default)]);
        Services.Container.AddService(descriptor);
        Assert.Same(first, Services.PrivacyManager);

        // Removal shows the difference between the two ways of asking: GetService looks in the
        // container and now finds nothing, while the getter goes on returning the instance it has
        // kept.
        Services.Container.RemoveService(descriptor);
        Assert.Null(Services.GetService<IPrivacyManager>());
        Assert.Same(first, Services.PrivacyManager);
    }

    [Fact]
    public void The_registration_short_forms_bind_by_implementation_class() =>
        Isolated.Run(typeof(ServicesTests), nameof(ShortFormsBody));

    private static void ShortFormsBody()
    {
        var count = Services.Container.Count;
        // A fresh container already holds three services, so this number has to change along with
        // the built-in registrations.
        Assert.Equal(3, count);

        // An instance that is not of the implementation class registers nothing and says nothing.
        Services.CreateServiceSingleton<IShape, Square>((IShape)new Circle());
        Assert.Null(Services.CreateService<IShape, Square>((IShape)new Circle()));
        // Without an instance the call only opens a chain. Nothing enters the container until
        // AsSingleton ends it, so the count is unchanged and IShape is still unknown.
        var chain = Services.CreateService<IShape, Square>();
        Assert.Equal(count, Services.Container.Count);
        Assert.Null(Services.GetService<IShape>());

        chain.AsSingleton();
        Assert.IsType<Square>(Services.GetRequiredService<IShape>());

        var circle = new Circle();
        // Square is already bound to IShape. A second implementation class is accepted, and the
        // later registration is the one GetService returns.
        Services.CreateServiceSingleton<IShape, Circle>(circle);
        Assert.Same(circle, Services.GetService<IShape>());
        // Duplicates are judged by implementation class, so a new Circle is refused even though it
        // is another instance.
        var duplicate = Assert.Throws<InvalidOperationException>(() => Services.CreateServiceSingleton<IShape, Circle>(new Circle()));
        Assert.Equal(
            $"Unable to add a new service of type '{typeof(Circle).FullName}'. The service container already contains a service with the same type.",
            duplicate.Message);

        // Where GetService answers null for an unknown service, the required form throws and names
        // the type.
        var missing = Assert.Throws<InvalidOperationException>(Services.GetRequiredService<IPrivacyManager>);
        Assert.Equal($"There is no service of type '{typeof(IPrivacyManager).FullName}'.", missing.Message);
    }
}
