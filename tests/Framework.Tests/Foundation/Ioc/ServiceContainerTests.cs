/*
 * Tests the service container through its public calls: registration by CreateService, BindTo and
 * a lifetime, or by the AddXxxService factories, followed by lookup in the container or in a scope
 * created from it. The small nested interfaces and classes are the services, chosen so that one
 * class can answer to several abstractions. The tests cover lookup order, rejected registrations,
 * the three lifetimes and the order of disposal. Tests build their own container, while the static
 * list of disposed objects outlives them, so checks on it look for one particular instance.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;

namespace BrindleHollow.Framework.Tests.Foundation.Ioc;

[Collection(SharedEngineState.Name)]
public sealed class ServiceContainerTests
{
    public interface IA;

    public interface IB;

    public interface IC;

    public sealed class A1 : IA, IB;

    public sealed class A2 : IA;

    public sealed class Disposable : IA, IDisposable
    {
        /// <summary>
        /// Shared by the whole run because it is static, so a test should look for its own instance
        /// here rather than compare the count.
        /// </summary>
        public static readonly List<Disposable> Disposed = [];

        public void Dispose() => Disposed.Add(this);
    }

    [Fact]
    public void New_container_holds_itself_under_three_abstractions()
    {
        using var container = new ServiceContainer();
        Assert.Equal(3, container.Count);
        var engine = container.GetService(typeof(IServiceContainer));
        Assert.NotNull(engine);
        Assert.Same(engine, container.GetService(typeof(IServiceProvider)));
        using var scope = container.CreateScope();
        // The scope hands back the very object the container registered, so asking for a scope
        // factory inside a scope does not yield a second engine.
        Assert.Same(engine, scope.GetService(typeof(IServiceScopeFactory)));
    }

    [Fact]
    public void Last_registration_wins_and_lists_hold_all_in_order()
    {
        using var container = new ServiceContainer();
        var first = new A1();
        var second = new A2();
        container.CreateService<A1>(first).BindTo<IA>().AsSingleton();
        container.CreateService<A2>(second).BindTo<IA>().AsSingleton();

        Assert.Same(second, container.GetService<IA>());
        // Single lookup takes the newest registration, while list lookup keeps the order of
        // registration, oldest first.
        Assert.Equal([first, second], container.GetRequiredServices<IA>());
        Assert.Equal([first, second], (IEnumerable<IA>)container.GetService(typeof(IReadOnlyCollection<IA>))!);
        Assert.Equal([first, second], (IEnumerable<IA>)container.GetService(typeof(IEnumerable<IA>))!);
        // Only the read-only collection and the plain sequence are recognised as list requests;
        // IList is looked up as an ordinary service and gives null.
        Assert.Null(container.GetService(typeof(IList<IA>)));
        Assert.Null(container.GetService<IC>());
        Assert.Null(container.GetServices<IC>());
        var missing = Assert.Throws<InvalidOperationException>(() => container.GetRequiredService<IC>());
        Assert.Equal($"There is no service of type '{typeof(IC).FullName}'.", missing.Message);

        // The descriptor is built anew here, so removal matches on its content, not on the
        // descriptor object used at registration. With the second service gone, the first one
        // answers again.
        Assert.True(container.RemoveService(new ServiceDescriptor<A2>(second, [new(typeof(IA), ServiceBindingOptions.None)])));
        Assert.Same(first, container.GetService<IA>());
        // This instance is registered under IA only, so a descriptor that names IB matches nothing
        // and removal reports false.
        Assert.False(container.RemoveService(new ServiceDescriptor<A1>(first, [new(typeof(IB), ServiceBindingOptions.None)])));
    }

    [Fact]
    public void Duplicate_and_exclusive_bindings_fail_and_change_nothing()
    {
        using var container = new ServiceContainer();
        container.CreateService<A1>(new A1()).BindTo<IB>().AsSingleton();
        // The clash is on the implementation type A1: a different instance and a free abstraction
        // do not help.
        var duplicate = Assert.Throws<InvalidOperationException>(() => container.CreateService<A1>(new A1()).BindTo<IC>().AsSingleton());
        Assert.StartsWith("Unable to add a new service of type", duplicate.Message);

        var exclusive = new A2();
        container.CreateService<A2>(exclusive).BindTo<IA>(ServiceBindingOptions.Exclusive).AsSingleton();
        // IC is bound before the reserved IA on purpose. If bindings were applied one by one, IC
        // would stay behind after the failure, which the null check below rules out.
        var over = Assert.Throws<InvalidOperationException>(() => container.CreateService<Disposable>(new Disposable()).BindTo<IC>().BindTo<IA>().AsSingleton());
        Assert.Contains("marked as exclusive", over.Message);
        Assert.Null(container.GetService<IC>());

        // The opposite direction: A1 already answers to IB, so nobody can claim IB exclusively
        // afterwards.
        var apply = Assert.Throws<InvalidOperationException>(() => container.CreateService<Disposable>(new Disposable()).BindTo<IB>(ServiceBindingOptions.Exclusive).AsSingleton());
        Assert.Contains("already reserved by other services", apply.Message);

        Assert.True(container.RemoveService(new ServiceDescriptor<A2>(exclusive, [new(typeof(IA), ServiceBindingOptions.Exclusive)])));
        // Succeeds only because removal freed IA and because the two failed attempts left no
        // registration of this type behind; otherwise it would be a duplicate.
        container.CreateService<Disposable>(new Disposable()).BindTo<IA>().AsSingleton();
        Assert.IsType<Disposable>(container.GetService<IA>());
    }

    [Fact]
    public void Lifetimes_of_factories_and_ready_instances()
    {
        using var container = new ServiceContainer();
        var singletons = 0;
        var scoped = 0;
        var transients = 0;
        container.AddSingletonService<IA, A1>(_ => { singletons++; return new A1(); });
        container.AddScopedService<IB, A1Scoped>(_ => { scoped++; return new A1Scoped(); });
        container.AddTransientService<IC, C>(_ => { transients++; return new C(); });
        var ready = new Disposable();
        container.CreateService<Disposable>(ready).BindTo<Disposable>().AsTransient();

        using (var scope = container.CreateScope())
        {
            scope.GetService<IA>();
            scope.GetService<IB>();
            scope.GetService<IB>();
            scope.GetService<IC>();
            Assert.Same(ready, scope.GetService<Disposable>());
        }
        using (var scope = container.CreateScope())
        {
            scope.GetService<IA>();
            scope.GetService<IB>();
            scope.GetService<IC>();
        }
        // Two scopes ran. The singleton factory ran once for both, the scoped one once per scope
        // although the first scope asked twice, and the transient one once for each of the two
        // requests.
        Assert.Equal((1, 2, 2), (singletons, scoped, transients));
        container.Dispose();
        // An instance supplied ready made stays with its caller: neither the scopes nor the
        // container dispose it. The using statement disposes the container again at the end, so a
        // repeated Dispose must be harmless.
        Assert.DoesNotContain(ready, Disposable.Disposed);
        var disposed = Assert.Throws<ObjectDisposedException>(() => container.GetService<IA>());
        Assert.Equal(nameof(IServiceContainer), disposed.ObjectName);
    }

    [Fact]
    public void Scope_disposes_captured_instances_last_first_once()
    {
        var order = new List<string>();
        using var container = new ServiceContainer();
        container.AddScopedService<IA, Tracked>(_ => new Tracked("a", order));
        container.AddScopedService<IB, TrackedB>(_ => new TrackedB("b", order));
        var scope = container.CreateScope();
        scope.GetService<IA>();
        scope.GetService<IB>();
        scope.Dispose();
        scope.Dispose();
        // The instances were captured as a, then b, and are released in reverse. The second
        // Dispose adds nothing, otherwise the list would be longer.
        Assert.Equal(["b", "a"], order);
        Assert.Throws<ObjectDisposedException>(() => scope.GetService<IA>());
    }

    public sealed class A1Scoped : IB;

    public sealed class C : IC;

    public class Tracked(string name, List<string> order) : IA, IDisposable
    {
        public void Dispose() => order.Add(name);
    }

    public sealed class TrackedB(string name, List<string> order) : Tracked(name, order), IB;
}
