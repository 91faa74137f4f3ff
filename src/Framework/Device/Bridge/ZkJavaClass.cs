using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Bridge;

/// <summary>
/// A handle of one native class of the plugin, by its full class name, through which its static methods are
/// called by name. The class is looked up at each call, so a native side installed later is still found.
/// </summary>
public sealed class ZkJavaClass
{
    public ZkJavaClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>Calls a static method without a result; an exception of the native side reaches the caller.</summary>
    public void CallStatic(string methodName, params NativeValue[] args) =>
        ThreadDispatcher.CheckThreadAttach(() => NativeBridge.CallStatic(ClassName, methodName, args));

    /// <summary>Calls a static method and reads its result as <typeparamref name="TResult"/> (bool, int or text).</summary>
    public TResult CallStatic<TResult>(string methodName, params NativeValue[] args)
    {
        TResult result = default!;
        ThreadDispatcher.CheckThreadAttach(() => result = NativeBridge.CallStatic<TResult>(ClassName, methodName, args));
        return result;
    }

    public override string ToString() => ClassName;
}
