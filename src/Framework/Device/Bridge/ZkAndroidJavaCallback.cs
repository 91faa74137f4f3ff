using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Bridge;

/// <summary>
/// Makes the callback objects handed to the plugin. Each wraps a callback of one of the shapes the plugin calls
/// back with; <c>time</c> below 0 runs it on the plugin's thread before the call returns to the plugin, 0 or
/// more on the main thread after that many seconds of unscaled time.
/// </summary>
public static class ZkAndroidJavaCallback
{
    public const string DummyObjectName = "AndroidCallbacksDummy";

    private static SceneObject? dummy;

    public static AndroidJavaProxyCallback ProxyCallback(Action? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, bool>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, int>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, bool, bool>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<bool>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, string?, int>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, int>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?, string?, int, int>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int, bool>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<string?[]?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int, string?, string?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int, string?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, string?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, string?, string?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, int, string?>? callback, float time) => Make(callback, time);
    public static AndroidJavaProxyCallback ProxyCallback(Action<int, int, int, string?, string?>? callback, float time) => Make(callback, time);

    private static AndroidJavaProxyCallback Make(Delegate? callback, float time)
    {
        AndroidJavaProxyCallback proxy = null!;
        ThreadDispatcher.CheckThreadAttach(() => proxy = new AndroidJavaProxyCallback(callback, time));
        return proxy;
    }

    /// <summary>
    /// The object that delayed callbacks are queued under, made again after its scene is gone. Scene objects are
    /// made on the main thread only: a proxy made elsewhere has it made there on the next frame.
    /// </summary>
    private static SceneObject? Dummy()
    {
        if (SceneObject.Exists(dummy) && dummy!.IsLive)
            return dummy;
        if (MainThread.IsCurrent && GameLoop.Current is { } loop)
            return dummy = loop.Scenes.Active.Create(DummyObjectName);
        if (MainThread.Context != null)
            MainThread.Post(() => Dummy());
        return null;
    }

    /// <summary>A callback object of the plugin's callback interface, calling one <see cref="ZkAndroidCallback"/>.</summary>
    public sealed class AndroidJavaProxyCallback : INativeCallback
    {
        /// <summary>The callback interface of the plugin that every proxy implements.</summary>
        public const string ZKLIBSET_INTERFACE_CALLBACK = "com.zklibset.ZkActivity.IZkLibSetCallback";

        internal AndroidJavaProxyCallback(Delegate? callback, float time)
        {
            var holder = new ZkAndroidCallback();
            holder.Setup(callback, time);
            if (time >= 0)
                holder.Target = Dummy();
            Callback = holder;
        }

        public string InterfaceName => ZKLIBSET_INTERFACE_CALLBACK;

        public ZkAndroidCallback? Callback { get; }

        /// <summary>The plugin's call: its values in their order, then the callback as its time says.</summary>
        public void OnCallback(NativeArgs values)
        {
            if (Callback == null)
                return;
            var args = new object?[values.Count];
            for (var i = 0; i < args.Length; i++)
                args[i] = Box(values[i]);
            Callback.DynamicInvoke(args);
        }

        public static implicit operator NativeValue(AndroidJavaProxyCallback? proxy) => NativeValue.Of(proxy);

        private static object? Box(NativeValue value) => value.Kind switch
        {
            NativeValueKind.None => null,
            NativeValueKind.Bool => value.AsBool(),
            NativeValueKind.Int => value.AsInt(),
            NativeValueKind.Long => value.AsLong(),
            NativeValueKind.Float => value.AsFloat(),
            NativeValueKind.Double => value.AsDouble(),
            NativeValueKind.String => value.AsString(),
            NativeValueKind.IntArray => value.AsIntArray(),
            NativeValueKind.StringArray => value.AsStringArray(),
            _ => value.AsCallback(),
        };
    }
}
