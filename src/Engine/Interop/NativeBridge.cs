using System.Globalization;

namespace BrindleHollow.Engine.Interop;

/// <summary>
/// The registry of native classes by full name and the static calls made on them by method name. A call runs on
/// the calling thread, whichever it is; the native side answers later through callbacks on the plugin thread.
/// Calling a class or method that is not registered throws <see cref="NativeBridgeException"/>.
/// </summary>
public static class NativeBridge
{
    /// <summary>How a class word becomes a full class name: the word in both places.</summary>
    public const string ClassNameFormat = "com.zklibset.{0}.{1}";

    private static readonly Lock Gate = new();
    private static Dictionary<string, NativeClass> classes = new(StringComparer.Ordinal);

    /// <summary>The full class name of a class word: "Utilities" gives "com.zklibset.Utilities.Utilities".</summary>
    public static string ClassNameOf(string word) => string.Format(CultureInfo.InvariantCulture, ClassNameFormat, word, word);

    /// <summary>Makes a class callable by its name; a class of the same name is replaced.</summary>
    public static void Register(NativeClass nativeClass)
    {
        lock (Gate)
            classes = new(classes, StringComparer.Ordinal) { [nativeClass.Name] = nativeClass };
    }

    public static bool IsRegistered(string className) => Volatile.Read(ref classes).ContainsKey(className);

    public static IReadOnlyCollection<string> ClassNames => Volatile.Read(ref classes).Keys;

    /// <summary>The registered class of that name; an unknown name throws.</summary>
    public static NativeClass Find(string className) =>
        Volatile.Read(ref classes).TryGetValue(className, out var found)
            ? found
            : throw new NativeBridgeException($"No native class {className}.");

    /// <summary>Calls a method without a result.</summary>
    public static void CallStatic(string className, string method, params NativeValue[] args) =>
        Find(className).Call(method, new NativeArgs(args));

    /// <summary>Calls a method and reads its result as <typeparamref name="TResult"/>; a result of another kind throws.</summary>
    public static TResult CallStatic<TResult>(string className, string method, params NativeValue[] args)
    {
        var result = Find(className).Call(method, new NativeArgs(args));
        try
        {
            return result.As<TResult>();
        }
        catch (NativeBridgeException e)
        {
            throw new NativeBridgeException($"{className}.{method} result: {e.Message}", e);
        }
    }
}
