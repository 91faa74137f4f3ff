using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>
/// A callback object that implements one named one-method callback interface of the framework's native library.
/// The native side calls its <c>onComplete</c> on its own thread, and the call runs there.
/// </summary>
public abstract class NativeInterfaceProxy : INativeCallback
{
    protected NativeInterfaceProxy(string interfaceName)
    {
        ArgumentException.ThrowIfNullOrEmpty(interfaceName);
        InterfaceName = interfaceName;
    }

    /// <summary>The native interface this object implements.</summary>
    public string InterfaceName { get; }

    public abstract void OnCallback(NativeArgs values);

    public static implicit operator NativeValue(NativeInterfaceProxy? proxy) => NativeValue.Of(proxy);
}
