using BrindleHollow.Framework.Foundation.Borl;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Ioc;

namespace BrindleHollow.Framework.Tests.Foundation.Borl;

[Collection(SharedEngineState.Name)]
public sealed class AppHostTests
{
    private sealed class Handler(string name, List<string> calls, bool failOnQuit = false) : IAppLifecycleHandler
    {
        public void OnAppResume() => calls.Add("resume " + name);

        public void OnAppPause() => calls.Add("pause " + name);

        public void OnAppQuit()
        {
            calls.Add("quit " + name);
            if (failOnQuit)
                throw new InvalidOperationException(name);
        }
    }

    private sealed record Descriptor(IAppLifecycleHandler Handler, AppHostLayer Layer, int Order) : IAppLifecycleHandlerDescriptor;

    private sealed class Host : CommonAppHost
    {
        public override IServiceContainer ServiceContainer { get; } = new ServiceContainer();

        public override IEventAggregator EventAggregator { get; } = new EventAggregator();

        public void Launch() => MarkLaunched();
    }

    [Fact]
    public void Handlers_resume_by_layer_and_pause_in_reverse_and_quit_collects_failures()
    {
        var calls = new List<string>();
        var host = new Host();
        var app5 = new Handler("app5", calls, failOnQuit: true);
        host.Dispatcher.AddDescriptor(new Descriptor(app5, AppHostLayer.Application, 5));
        host.Dispatcher.AddDescriptor(new Descriptor(app5, AppHostLayer.Internal, 0));
        host.Dispatcher.AddDescriptor(new Descriptor(new Handler("internal", calls, failOnQuit: true), AppHostLayer.Internal, 0));
        host.Dispatcher.AddDescriptor(new Descriptor(new Handler("app1", calls), AppHostLayer.Application, 1));
        Assert.Equal(3, host.Dispatcher.Count);

        host.Launch();
        host.ProcessAppPause();
        host.ProcessAppResume();
        Assert.Equal(["pause app5", "pause app1", "pause internal", "resume internal", "resume app1", "resume app5"], calls);

        calls.Clear();
        var failure = Assert.Throws<AggregateException>(host.ProcessAppQuit);
        Assert.Equal(["app5", "internal"], failure.InnerExceptions.Select(e => e.Message));
        Assert.Contains("quit app1", calls);
        Assert.Null(AppHost.instance);
    }
}
