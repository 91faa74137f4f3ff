namespace BrindleHollow.Engine.Interop;

/// <summary>
/// The values of one native call or callback, in the order of the native method's parameters. Each getter checks
/// the kind at its position and names the position when it is wrong.
/// </summary>
public readonly struct NativeArgs
{
    private readonly NativeValue[]? values;

    public NativeArgs(NativeValue[]? values) => this.values = values;

    public static NativeArgs Empty => default;

    public int Count => values?.Length ?? 0;

    public NativeValue this[int index] => index >= 0 && index < Count
        ? values![index]
        : throw new NativeBridgeException($"Argument {index} is missing: the call has {Count}.");

    public bool Bool(int index) => Read(index, static v => v.AsBool());

    public int Int(int index) => Read(index, static v => v.AsInt());

    public long Long(int index) => Read(index, static v => v.AsLong());

    public float Float(int index) => Read(index, static v => v.AsFloat());

    public double Double(int index) => Read(index, static v => v.AsDouble());

    public string? String(int index) => Read(index, static v => v.AsString());

    public int[]? IntArray(int index) => Read(index, static v => v.AsIntArray());

    public string?[]? StringArray(int index) => Read(index, static v => v.AsStringArray());

    public INativeCallback? Callback(int index) => Read(index, static v => v.AsCallback());

    private T Read<T>(int index, Func<NativeValue, T> read)
    {
        var value = this[index];
        try
        {
            return read(value);
        }
        catch (NativeBridgeException e)
        {
            throw new NativeBridgeException($"Argument {index}: {e.Message}");
        }
    }

    public override string ToString() => values == null ? "()" : "(" + string.Join(", ", values) + ")";
}
