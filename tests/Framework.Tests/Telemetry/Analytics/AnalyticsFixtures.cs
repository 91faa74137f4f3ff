using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Telemetry.Analytics;

/// <summary>A back end that reports as told and records every event it takes, as "name k=v,k=v".</summary>
public sealed class RecordingBackend(InitializationStatus report = InitializationStatus.Success) : IAnalyticsService
{
    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public List<string> Events { get; } = [];

    public bool IsAsyncWorkAvailable => false;

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void Initialize() => OnServiceInitialized?.Invoke(this, report);

    public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Events.Add(AnalyticsText.Of(eventName, parameters));
}

/// <summary>A second back-end type, so that typed sends have a type to miss.</summary>
public sealed class OtherBackend : IAnalyticsService
{
    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public List<string> Events { get; } = [];

    public bool IsAsyncWorkAvailable => false;

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void Initialize() => OnServiceInitialized?.Invoke(this, InitializationStatus.Success);

    public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Events.Add(AnalyticsText.Of(eventName, parameters));
}

/// <summary>A manager that records what the common events build, in place of the real one.</summary>
public sealed class RecordingManager : IAnalyticsManager
{
    public List<string> Events { get; } = [];

    public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Events.Add(AnalyticsText.Of(eventName, parameters));

    public void SendEvent(Type type, string eventName, Dictionary<string, string>? parameters) =>
        Events.Add(type.Name + ":" + AnalyticsText.Of(eventName, parameters));
}

public static class AnalyticsText
{
    public static string Of(string eventName, Dictionary<string, string>? parameters) =>
        parameters == null ? eventName : eventName + " " + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value));

    /// <summary>A loop with its scheduler and a player folder of its own, as start-up has them before analytics starts.</summary>
    public static TestLoop Start(DateTimeOffset? now = null)
    {
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-analytics-").FullName;
        var test = new TestLoop(start: now);
        Application.IsDebug = true;
        _ = Scheduler.Instance;
        NativeBridge.Register(new QuietActivity());
        return test;
    }

    /// <summary>The device's activity, taking the visibility callback and never calling it; tests raise the change themselves.</summary>
    private sealed class QuietActivity : NativeClass
    {
        public QuietActivity()
            : base(NativeBridge.ClassNameOf(nameof(ZkActivity))) =>
            Define(ZkActivity.METHOD_CALLBACK_CHANGE_VISIBLE_STATE, 1, _ => { });
    }
}
