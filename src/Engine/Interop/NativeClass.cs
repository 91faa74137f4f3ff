namespace BrindleHollow.Engine.Interop;

/// <summary>
/// One class of the native side, known to the bridge by its full name, with static methods called by name.
/// A subclass defines its methods in its constructor; each method takes a fixed number of arguments.
/// </summary>
public abstract class NativeClass
{
    private readonly Dictionary<string, (int Arity, Func<NativeArgs, NativeValue> Body)> methods = new(StringComparer.Ordinal);

    protected NativeClass(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The full class name, such as "com.zklibset.ZkActivity.ZkActivity".</summary>
    public string Name { get; }

    public IEnumerable<string> MethodNames => methods.Keys;

    public bool HasMethod(string method) => methods.ContainsKey(method);

    /// <summary>Defines a method that answers with a value.</summary>
    protected void Define(string method, int arity, Func<NativeArgs, NativeValue> body) => methods.Add(method, (arity, body));

    /// <summary>Defines a method without a result.</summary>
    protected void Define(string method, int arity, Action<NativeArgs> body)
    {
        methods.Add(method, (arity, Run));

        NativeValue Run(NativeArgs args)
        {
            body(args);
            return NativeValue.None;
        }
    }

    /// <summary>Runs a method on the calling thread; an unknown method or a wrong number of arguments throws.</summary>
    public NativeValue Call(string method, NativeArgs args)
    {
        if (!methods.TryGetValue(method, out var entry))
            throw new NativeBridgeException($"Native class {Name} has no method {method}.");
        if (args.Count != entry.Arity)
            throw new NativeBridgeException($"Native method {Name}.{method} takes {entry.Arity} arguments, not {args.Count}.");
        try
        {
            return entry.Body(args);
        }
        catch (NativeBridgeException e)
        {
            throw new NativeBridgeException($"{Name}.{method}: {e.Message}", e);
        }
    }

    public override string ToString() => Name;
}
