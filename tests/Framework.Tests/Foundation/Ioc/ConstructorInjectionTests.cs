/*
 * Covers how the container picks a constructor and fills its parameters, and how it reports
 * failure. The small nested types each stand for one case, and With registers the chosen ones in a
 * new container that the calling test disposes. Instances are built when a service is first
 * requested, so the errors appear in GetService and not at registration.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;

namespace BrindleHollow.Framework.Tests.Foundation.Ioc;

[Collection(SharedEngineState.Name)]
public sealed class ConstructorInjectionTests
{
    public interface IA;

    public interface IB;

    public interface IC;

    public sealed class A : IA;

    public sealed class B : IB;

    /// <summary>
    /// Used records which constructor ran, which is how the tests see the container's choice.
    /// </summary>
    public sealed class Client : IC
    {
        public Client(IA a, IB b) => (Used, A) = ("ab", a);

        public Client(IA a) => (Used, A) = ("a", a);

        public string Used { get; }

        public IA A { get; }
    }

    /// <summary>
    /// Neither parameter list contains the other, so with both IA and IB registered there is no
    /// best constructor.
    /// </summary>
    public sealed class Ambiguous : IC
    {
        public Ambiguous(IA a) => _ = a;

        public Ambiguous(IB b) => _ = b;
    }

    public sealed class Lists(IReadOnlyList<IA> all) : IC
    {
        public IReadOnlyList<IA> All { get; } = all;
    }

    /// <summary>
    /// Needs Cycle2, which in turn needs Cycle1, so neither can be built first.
    /// </summary>
    public sealed class Cycle1(Cycle2 other)
    {
        public Cycle2 Other { get; } = other;
    }

    public sealed class Cycle2(Cycle1 other)
    {
        public Cycle1 Other { get; } = other;
    }

    public sealed class Throws : IC
    {
        public Throws() => throw new FormatException("inside");
    }

    /// <summary>
    /// Binds each type to the first interface it implements, or to itself if it has none: A is
    /// found as IA, Cycle1 as Cycle1. Each is a singleton, registered in the order given.
    /// </summary>
    private static ServiceContainer With(params Type[] registered)
    {
        var container = new ServiceContainer();
        foreach (var type in registered)
            container.CreateService(type).BindTo(type.GetInterfaces().Length > 0 ? type.GetInterfaces()[0] : type).AsSingleton();
        return container;
    }

    [Fact]
    public void The_longest_satisfiable_constructor_is_chosen()
    {
        // IB is not registered, so the two-parameter constructor cannot be satisfied and the
        // shorter one is used.
        using var onlyA = With(typeof(A), typeof(Client));
        Assert.Equal("a", onlyA.GetRequiredService<IC>() is Client c ? c.Used : null);
        // Now both can be satisfied. The longer one wins, and there is no ambiguity because its
        // parameters include the IA of the shorter one.
        using var both = With(typeof(A), typeof(B), typeof(Client));
        Assert.Equal("ab", ((Client)both.GetRequiredService<IC>()).Used);
    }

    [Fact]
    public void Constructors_not_covered_by_the_choice_are_ambiguous()
    {
        using var container = With(typeof(A), typeof(B), typeof(Ambiguous));
        var error = Assert.Throws<InvalidOperationException>(() => container.GetService<IC>());
        Assert.StartsWith($"Unable to activate type '{typeof(Ambiguous).FullName}'. The following constructors are ambiguous:", error.Message);
    }

    [Fact]
    public void A_list_parameter_receives_every_registration_in_order()
    {
        using var container = new ServiceContainer();
        var first = new A();
        container.CreateService<A>(first).BindTo<IA>().AsSingleton();
        container.CreateService(typeof(Lists)).BindTo<IC>().AsSingleton();
        // No list was registered as a service; the container builds it from the registrations of
        // the element type, here the single A.
        Assert.Same(first, Assert.Single(((Lists)container.GetRequiredService<IC>()).All));
    }

    [Fact]
    public void A_cycle_is_reported_with_its_path()
    {
        using var container = With(typeof(Cycle1), typeof(Cycle2));
        var error = Assert.Throws<InvalidOperationException>(() => container.GetService(typeof(Cycle1)));
        var one = typeof(Cycle1).FullName;
        var two = typeof(Cycle2).FullName;
        // The path lists the types in the order they were requested and ends with the one that
        // closes the circle.
        Assert.Equal($"A circular dependency was detected for the service of type '{one}'.\n{one} ->\n{two} ->\n{one}", error.Message);
    }

    [Fact]
    public void Errors_inside_constructors_arrive_unwrapped_and_defaults_may_be_injected()
    {
        using var container = With(typeof(Throws));
        // The constructor's own exception arrives, not the TargetInvocationException that a
        // reflection call would wrap around it.
        Assert.Equal("inside", Assert.Throws<FormatException>(() => container.GetService<IC>()).Message);

        // No IA is registered. With this option the list parameter receives its default, null, and
        // not an empty list.
        using var lenient = new ServiceContainer(new ServiceContainerOptions { AllowToInjectDefaults = true });
        lenient.CreateService(typeof(Lists)).BindTo<IC>().AsSingleton();
        Assert.Null(((Lists)lenient.GetRequiredService<IC>()).All);
    }
}
