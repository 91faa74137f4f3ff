using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Bridge;

/// <summary>
/// The static bridge from one wrapper type <typeparamref name="T"/> to one class of the plugin, named by the
/// wrapper's class word in both places of "com.zklibset.{0}.{1}". The word is the type's simple name unless
/// <see cref="RegisterClassName"/> gave another one before the first use.
/// </summary>
public static class ZkAndroidJavaSingletone<T>
{
    private static string className = "";
    private static ZkJavaClass? instance;

    /// <summary>The handle of the class of <typeparamref name="T"/>, made on first use and kept for the process.</summary>
    public static ZkJavaClass Instance
    {
        get
        {
            if (instance != null)
                return instance;
            // Two threads making the first call at once may each make a handle; either one works.
            ThreadDispatcher.CheckThreadAttach(() =>
            {
                if (string.IsNullOrEmpty(className))
                    className = typeof(T).Name;
                instance = new ZkJavaClass(NativeBridge.ClassNameOf(className));
            });
            return instance!;
        }
    }

    /// <summary>The class word; empty until registered or first used.</summary>
    public static string ClassWord => className;

    /// <summary>Sets the class word of <typeparamref name="T"/>; after the first use of <see cref="Instance"/> it changes nothing.</summary>
    public static void RegisterClassName(string name)
    {
        if (instance != null)
            return;
        className = name;
    }

    public static void CallStatic(string methodName, params NativeValue[] args) => Instance.CallStatic(methodName, args);

    public static TResult CallStatic<TResult>(string methodName, params NativeValue[] args) => Instance.CallStatic<TResult>(methodName, args);
}
