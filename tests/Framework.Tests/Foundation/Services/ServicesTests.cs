/*
 * Checks the static service facade: its cached property getters and its short forms for
 * registering a service. Every test body is a private static method that its test starts by name
 * through Isolated, because services registered in one case would otherwise still be there in the
 * next. Within a body the order of steps matters, since each assertion builds on what the
 * container holds at that point.
 */
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Services.Services;

namespace BrindleHollow.Framework.Tests.Foundation.Services;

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
        // Asked before anything is registered; the same getter must find the service later, which
        // shows that an empty result is not kept.
        Assert.Null(Facade.PrivacyManager);
        var first = new Privacy();
        var descriptor = new ServiceDescriptor<Privacy>(first, [new(typeof(IPrivacyManager), default)]);
        Facade.Container.AddService(descriptor);
        Assert.Same(first, Facade.PrivacyManager);

        // After the removal a direct lookup finds nothing, while the getter still returns the
        // instance it found earlier.
        Facade.Container.RemoveService(descriptor);
        Assert.Null(Facade.GetService<IPrivacyManager>());
        Assert.Same(first, Facade.PrivacyManager);
    }

    [Fact]
    public void The_registration_short_forms_bind_by_implementation_class() =>
        Isolated.Run(typeof(ServicesTests), nameof(ShortFormsBody));

    private static void ShortFormsBody()
    {
        // A fresh container already holds three services, so later checks compare with this count
        // instead of zero.
        var count = Facade.Container.Count;
        Assert.Equal(3, count);

        // An instance that is not of the implementation class registers nothing and says nothing.
        Facade.CreateServiceSingleton<IShape, Square>((IShape)new Circle());
        Assert.Null(Facade.CreateService<IShape, Square>((IShape)new Circle()));
        // Starting a registration adds nothing yet; the count stays the same until AsSingleton
        // completes it.
        var chain = Facade.CreateService<IShape, Square>();
        Assert.Equal(count, Facade.Container.Count);
        Assert.Null(Facade.GetService<IShape>());

        chain.AsSingleton();
        Assert.IsType<Square>(Facade.GetRequiredService<IShape>());

        var circle = new Circle();
        Facade.CreateServiceSingleton<IShape, Circle>(circle);
        // A second class may serve the same interface, and the lookup now returns the later one.
        // The duplicate check goes by implementation class, so another Circle is refused.
        Assert.Same(circle, Facade.GetService<IShape>());
        var duplicate = Assert.Throws<InvalidOperationException>(() => Facade.CreateServiceSingleton<IShape, Circle>(new Circle()));
        Assert.Equal(
            $"Unable to add a new service of type '{typeof(Circle).FullName}'. The service container already contains a service with the same type.",
            duplicate.Message);

        var missing = Assert.Throws<InvalidOperationException>(Facade.GetRequiredService<IPrivacyManager>);
        Assert.Equal($"There is no service of type '{typeof(IPrivacyManager).FullName}'.", missing.Message);
    }
}
