/*
 * Checks the start-up queue, which sorts services by Order and registers them one after another. A
 * service is given two callbacks: calling the completion one moves the queue on, while the error
 * one reports a status that decides whether it goes on. Probe stands at the centre, since it
 * writes its name to a shared list when registered and can succeed, wait or report an error. Other
 * cases build the queue from a configuration of class names, templates and assets, or compare the
 * queued services' fields with a stored list of required data.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Startup;

[Collection(SharedEngineState.Name)]
public sealed class InitializationQueueTests
{
    /// <summary>A start-up service that records its registration and then reports as told.</summary>
    public sealed class Probe(string name, int order, List<string> log) : IRegisterable
    {
        /// <summary>
        /// Any value but Success makes Register report an error instead of completing.
        /// </summary>
        public InitializationStatus Report { get; init; } = InitializationStatus.Success;

        /// <summary>Holds the completion back until the test calls it.</summary>
        public bool Defer { get; init; }

        /// <summary>
        /// Null until Register has run on a deferred probe, so a test may call it after Apply has
        /// reached that probe.
        /// </summary>
        public Action? Complete { get; private set; }

        public int Order => order;

        public int ServiceId => 0;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            log.Add(name);
            // One of the two callbacks is called at most once here. An error status wins over
            // Defer, so a failing probe reports at once.
            if (Report != InitializationStatus.Success)
                onErrorCallback(this, Report);
            else if (Defer)
                Complete = onCompleteCallback;
            else
                onCompleteCallback();
        }

        public override string ToString() => name;
    }

    public interface IMarker;

    /// <summary>A plain service made by the queue from its class name.</summary>
    public sealed class SelfRegistering : IRegisterable, IMarker
    {
        public int Order => 5;

        public int ServiceId => 0;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            // Registers itself before completing, so the service can be found by the time the next
            // one starts. It is bound to IMarker, which is how the test looks it up.
            container.CreateService(this).BindTo<IMarker>().AsSingleton();
            onCompleteCallback();
        }
    }

    /// <summary>A service that lives on a copy of a template object.</summary>
    public sealed class TemplateService : Component, IRegisterable
    {
        /// <summary>
        /// Lower than the 5 of SelfRegistering, so it registers earlier although its binding is
        /// added later.
        /// </summary>
        public int Order => 1;

        public int ServiceId => 0;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            container.CreateService(this).BindTo<TemplateService>().AsSingleton();
            onCompleteCallback();
        }
    }

    [Fact]
    public void Services_register_in_ascending_order_each_after_the_previous_called_back()
    {
        var log = new List<string>();
        // The names carry the order number, with a letter where two are equal. They are added as
        // 3, -10, 2a, 2b and must run as -10, 2a, 2b, 3, so equal numbers keep the order in which
        // they were added.
        var first = new Probe("-10", -10, log) { Defer = true };
        var second = new Probe("2a", 2, log) { Defer = true };
        var completed = false;
        var queue = new InitializationQueue(new ServiceContainer())
            .AddService<Probe>(new Probe("3", 3, log))
            .AddService<Probe>(first)
            .AddService<Probe>(second)
            .AddService<Probe>(new Probe("2b", 2, log))
            .SetOnComplete(() => completed = true);

        queue.Apply();
        // The queue stops at the first service, because its completion is still held back.
        Assert.Equal(["-10"], log);
        // Completing -10 runs the registration of 2a inside this call, and there the queue waits
        // again.
        first.Complete!();
        Assert.Equal(["-10", "2a"], log);
        Assert.False(completed);

        // The rest complete inside their registration, so they and the completion run within this call.
        second.Complete!();
        Assert.Equal(["-10", "2a", "2b", "3"], log);
        Assert.True(completed);
    }

    [Theory]
    [InlineData(InitializationStatus.Warning, true)]
    [InlineData(InitializationStatus.Failed, false)]
    [InlineData(InitializationStatus.None, false)]
    public void A_reported_error_is_passed_on_and_only_a_warning_lets_start_up_go_on(InitializationStatus status, bool goesOn)
    {
        var log = new List<string>();
        // Sits between two services that succeed, so the log shows whether the queue went past it.
        var failing = new Probe("second", 2, log) { Report = status };
        (IRegisterable Service, InitializationStatus Status)? reported = null;
        var completed = false;
        new InitializationQueue(new ServiceContainer())
            .AddService<Probe>(new Probe("first", 1, log))
            .AddService<Probe>(failing)
            .AddService<Probe>(new Probe("third", 3, log))
            .SetOnComplete(() => completed = true)
            .SetOnError((service, s) => reported = (service, s))
            .Apply();

        Assert.Equal((failing, status), reported!.Value);
        // After a warning the third service registers and the completion runs. After Failed or
        // None the queue ends at the second, and the completion callback is never called.
        Assert.Equal(goesOn ? ["first", "second", "third"] : ["first", "second"], log);
        Assert.Equal(goesOn, completed);
    }

    [Fact]
    public void Names_that_resolve_to_no_type_are_logged_and_skipped()
    {
        using var test = new TestLoop();
        Application.IsDebug = true;
        var configuration = new InitializationQueueConfiguration();
        configuration.serviceBindings.Add(new() { serviceClass = "No.Such.Service" });
        // Malformed rather than unknown, since x is not a version number. It must give the same
        // log message as a missing type instead of an exception.
        configuration.serviceBindings.Add(new() { serviceClass = "Bad, Name, Version=x" });
        var completed = false;

        new InitializationQueue(new ServiceContainer()).SetOnComplete(() => completed = true).Apply(configuration);
        Application.IsDebug = false;

        // With both names skipped the queue is empty, and an empty queue still completes.
        Assert.True(completed);
        Assert.Equal(
            [
                "Type No.Such.Service doesn't exists. Check your Initialization Queue Configurator",
                "Type Bad, Name, Version=x doesn't exists. Check your Initialization Queue Configurator",
            ],
            test.Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_configuration_makes_services_from_their_class_a_template_copy_or_an_asset()
    {
        using var test = new TestLoop();
        Application.IsDebug = true;
        try
        {
            // The templates are created outside the test's scene and registered by name, which is
            // how the bindings refer to them.
            var withService = new SceneObject("with service");
            withService.Add<TemplateService>();
            Resources.Register("with service", withService);
            Resources.Register("without service", new SceneObject("without service"));
            var log = new List<string>();
            Resources.Register("probe", new Probe("asset", 0, log));

            var configuration = new InitializationQueueConfiguration();
            configuration.AddBinding(typeof(SelfRegistering), null, null);
            configuration.AddBinding(typeof(TemplateService), "with service", null);
            // Repeats the binding before it and adds no entry: seven calls give the six bindings
            // counted below.
            configuration.AddBinding(typeof(TemplateService), "with service", null);
            // The template holds no Probe, so this entry registers nothing, yet the copy is still
            // made and appears among the kept objects.
            configuration.serviceBindings.Add(new() { serviceClass = typeof(Probe).AssemblyQualifiedName!, serviceTemplate = "without service" });
            // Uses the registered Probe itself, whose name "asset" is the one entry expected in
            // the log.
            configuration.serviceBindings.Add(new() { serviceClass = typeof(Probe).AssemblyQualifiedName!, serviceAsset = "probe" });
            // Fifth in the list, which gives the index 4 in the expected error message. The
            // missing template does not stop the queue from completing.
            configuration.serviceBindings.Add(new() { serviceClass = typeof(Probe).AssemblyQualifiedName!, serviceTemplate = "missing" });
            // Written without an assembly name, unlike the class names of the Probe bindings.
            configuration.serviceBindings.Add(new() { serviceClass = "BrindleHollow.Framework.Foundation.Startup.RemoteAvailabilityService" });
            Assert.Equal(6, configuration.ServiceBindings.Count);

            var container = new ServiceContainer();
            var completed = false;
            new InitializationQueue(container).SetOnComplete(() => completed = true).Apply(configuration);

            Assert.True(completed);
            Assert.Equal(["asset"], log);
            Assert.IsType<SelfRegistering>(container.GetService<IMarker>());
            // Copies of templates go to the persistent scene, and the test's own scene stays
            // empty. The registered service must belong to the copy made there.
            var kept = test.Loop.Scenes.Persistent.Roots;
            Assert.Equal(["with service", "without service"], kept.Select(r => r.Name));
            Assert.Same(kept[0], container.GetService<TemplateService>()!.Owner);
            Assert.Empty(test.Scene.Roots);
            Assert.Contains(test.Logged, e => e.Level == LogLevel.Error
                && e.Message == "InitializationQueueConfiguration.serviceBindings[4].serviceTemplate: nothing is named 'missing'.");
            Assert.Contains(test.Logged, e => e.Message == "Application is allowed to run");

            // Removal goes by type: the binding of SelfRegistering is gone, while that of
            // TemplateService keeps its template name.
            configuration.RemoveBinding(typeof(SelfRegistering));
            Assert.Null(configuration.GetBinding(typeof(SelfRegistering)));
            Assert.Equal("with service", configuration.GetBinding(typeof(TemplateService))!.serviceTemplate);
        }
        finally
        {
            Application.IsDebug = false;
        }
    }

    /// <summary>A service that needs two A/B-test data records.</summary>
    public sealed class NeedsAbData : IRegisterable
    {
        /// <summary>
        /// Nothing assigns a value here; the attribute and the field's type are what the check
        /// reads.
        /// </summary>
        [RequiredAbData]
        private readonly RemoteAvailabilityAbTestData? availability = null;

        [RequiredAbData]
        private readonly Probe? probe = null;

        public int Order => 0;

        public int ServiceId => 0;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback) =>
            onCompleteCallback();

        public override string ToString() => $"{availability}{probe}";
    }

    [Fact]
    public void The_required_ab_data_list_follows_the_fields_of_the_queued_services() =>
        Isolated.Run(typeof(InitializationQueueTests), nameof(RequiredAbDataBody));

    private static void RequiredAbDataBody()
    {
        // Starts with string, RemoteAvailabilityAbTestData and string again. No field of the
        // queued service asks for string, so both entries have to go.
        var storage = new RequiredAbDataStorage();
        storage.AddTestData(typeof(string));
        storage.AddTestData(typeof(RemoteAvailabilityAbTestData));
        storage.AddTestData(typeof(string));
        // Registered under the type's name before the check, so that Instance finds this object.
        Resources.Register(nameof(RequiredAbDataStorage), storage);

        // Apply is not called: the check works from the queued services without registering them.
        new InitializationQueue(new ServiceContainer()).AddService<NeedsAbData>().CheckRequiredAbData();

        Assert.Same(storage, RequiredAbDataStorage.Instance);
        // The type that was already listed stays, and Probe, which a field requires but the list
        // lacked, is added after it.
        Assert.Equal([typeof(RemoteAvailabilityAbTestData), typeof(Probe)], storage.GetAllTestDataTypes());
    }
}
