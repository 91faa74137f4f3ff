using BrindleHollow.Desktop.Tests.Native;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Device;

/// <summary>
/// The native side installed on a test loop with the framework's scheduler made on it. The wrappers keep
/// process-wide state, so each test runs its body in a fresh load context through <see cref="Isolated"/>.
/// </summary>
public sealed class DeviceFixture : IDisposable
{
    public DeviceFixture(NetworkSetting network = NetworkSetting.Wifi)
    {
        Native = new NativeFixture(network);
        Scheduler = Framework.Foundation.Scheduling.Scheduler.Instance;
    }

    public NativeFixture Native { get; }

    public TestLoop Loop => Native.Loop;

    public IScheduler Scheduler { get; }

    /// <summary>Waits until the plugin thread has run everything posted to it so far.</summary>
    public static void Drain() => NativeFixture.DrainPluginThread();

    /// <summary>Records the calls made to one native class, in place of the real one.</summary>
    public static RecordingClass Record(string className, params (string Method, int Arity)[] methods)
    {
        var recording = new RecordingClass(className, methods);
        NativeBridge.Register(recording);
        return recording;
    }

    public void Dispose() => Native.Dispose();
}

/// <summary>A native class that keeps each call's method and arguments and answers nothing.</summary>
public sealed class RecordingClass : NativeClass
{
    public RecordingClass(string name, (string Method, int Arity)[] methods)
        : base(name)
    {
        foreach (var (method, arity) in methods)
            Define(method, arity, args => Calls.Add((method, args)));
    }

    public List<(string Method, NativeArgs Args)> Calls { get; } = [];
}
